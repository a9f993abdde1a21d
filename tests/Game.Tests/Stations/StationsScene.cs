/*
 * Gives the station tests a running game world without a display. The constructor creates the
 * host, enters its world and installs the sound recorder; Build then adds screens, stations,
 * management corner and cook, and runs the first frame. Tests move the cook by setting its
 * position and stepping time, so that the physics notices the zones, and then click the buttons
 * that appear. Properties that look into the screens work after Build and not before. Dispose
 * leaves the world and then shuts down the host.
 */
using System.Numerics;
using Grillhouse.Game.Content;
using Grillhouse.Game.Core;
using Grillhouse.Game.Floor;
using Grillhouse.Game.Presentation;
using Grillhouse.Game.Scenes;
using Grillhouse.Game.Scenes.PlayArea;
using Grillhouse.Game.Stations;
using Grillhouse.Platform.Audio;
using Grillhouse.Platform.Device;
using Grillhouse.Platform.Hosting;
using Grillhouse.Platform.Physics;
using Grillhouse.Platform.Rendering;
using Grillhouse.Platform.Runtime;
using Grillhouse.Platform.Store;
using Grillhouse.Platform.Ui;

namespace Grillhouse.Game.Tests.Stations;

/// <summary>
/// Two stations side by side with the shared panel, the management corner, a small kinematic cook tagged "Player"
/// to walk into their zones, and every cue recorded by clip name. Set the store up first, then <see cref="Build"/>.
/// </summary>
public sealed class StationsScene : IDisposable
{
    /// <summary>
    /// These ids open the entries below and are what Station, WalkInto and OpenPanel expect.
    /// </summary>
    public const string Coffee = "CoffeeStation";
    public const string DriveThru = "DriveThruStand (1)";

    /// <summary>A closed panel shrinks away before its screen hides.</summary>
    public const float ShrinkSeconds = 0.4f;

    public static readonly IReadOnlyList<StationEntry> Entries =
    [
        new(Coffee, "coffee", "Estação de Café!", "Coffee Station!", 35000, 15000, 50, -4, 0, 0),
        new(DriveThru, "driveThru", "Segundo Drive-Thru!", "Second Drive-Thru!", 500000, 200000, 50, 4, 0, 0),
    ];

    private readonly HeadlessHost host;
    /// <summary>
    /// Holds the world as the current one for as long as the fixture lives, which lets static calls
    /// such as SanduichesManager.SomarAoTotal find it.
    /// </summary>
    private readonly WorldScope scope;

    /// <summary>
    /// Passing a store lets a test continue from existing data; without one the scene starts empty.
    /// The fixed date and seed keep runs repeatable, and RethrowErrors is on so that an error in
    /// game code is not swallowed.
    /// </summary>
    public StationsScene(MemoryStateStore? store = null, string language = SystemLanguage.English)
    {
        Store = store ?? new MemoryStateStore();
        var device = Devices.Headless(new DateTime(2026, 12, 5, 10, 0, 0), "en-US", language);
        host = new HeadlessHost(new WorldSetup { Store = Store, Device = device, Seed = 7, RethrowErrors = true });
        scope = World.Enter();
        AddSounds();
    }

    public MemoryStateStore Store { get; }
    public World World => host.World;
    public RecordingAudioOutput Sounds { get; } = new();
    /// <summary>
    /// Null until Build assigns it, like the other members marked null! here.
    /// </summary>
    public BuyableStationHandler Handler { get; private set; } = null!;
    public GameObject Player { get; private set; } = null!;
    public Transform GameScreen { get; private set; } = null!;
    public Transform Screens { get; private set; } = null!;

    /// <summary>
    /// A missing entry counts as 0, but text that cannot be read becomes NaN, which matches no
    /// expected amount and so fails the test instead of passing for an empty purse.
    /// </summary>
    public double Money => MoneyText.Read(Store.readText("valorTotal", "0")) ?? double.NaN;
    public UiButton OpenButton => Find<UiButton>(GameScreen, "Station button");
    public GameObject Panel => Screens.Find("Station screen")!.gameObject;
    public UiButton BuyButton => Find<UiButton>(Screens, "Station screen/Panel/Buy card/Buy button");
    public UiButton UpgradeButton => Find<UiButton>(Screens, "Station screen/Panel/Upgrade button");
    public UiButton CloseButton => Find<UiButton>(Screens, "Station screen/Panel/Close");
    public UiText LevelLine => Find<UiText>(Screens, "Station screen/Panel/Level");
    public GerenciaUpgrades Management { get; private set; } = null!;
    public PlayerControl Cook { get; private set; } = null!;
    public UiButton ManagementButton => Find<UiButton>(GameScreen, "Management button");
    public GameObject ManagementPanel => Screens.Find("Management screen")!.gameObject;
    public ParticleEmitter Rain => World.FindObjectOfType<ParticleEmitter>()!;

    /// <summary>The buy button of the management row named Staff, Speed or Delivery.</summary>
    public UiButton UpgradeRowButton(string row) => Find<UiButton>(Screens, $"Management screen/Panel/{row}/Button");

    /// <summary>Builds the scene; <paramref name="beforeStart"/> runs on the built objects before their first frame.</summary>
    public StationsScene Build(Action<StationsScene>? beforeStart = null)
    {
        // Two canvases: the zone buttons live on the game screen, and the panels on Screens, whose
        // sort order of 10 puts them above it.
        GameScreen = UiKit.Canvas(World, "Game screen").transform;
        Screens = UiKit.Canvas(World, "Screens", sortOrder: 10).transform;
        Handler = StationsBuilder.Build(World, GameScreen, Screens, Entries);
        Management = ManagementBuilder.Build(World, GameScreen, Screens);
        Player = World.CreateObject("Cook");
        Player.tag = PlayerControl.Tag;
        // The starting point lies outside the zones of the stations and the mat, so their buttons
        // begin hidden.
        Player.transform.position = new Vector3(0, 0, 8);
        Player.AddComponent(new Rigidbody { isKinematic = true });
        Player.AddComponent(new SphereCollider { center = new(0, 0.5f, 0), radius = 0.4f });
        Cook = Player.AddComponent(new PlayerControl { veloPlayer = CookBuilder.Speed });
        // The last chance to add or move objects before anything starts. StockTests uses it to add
        // the store room, so that it starts in the same first frame as the rest.
        beforeStart?.Invoke(this);
        host.Step();
        return this;
    }

    /// <summary>
    /// Inactive stations are searched too; Single throws if the id is unknown or used twice.
    /// </summary>
    public BuyableStationManager Station(string id) =>
        World.FindObjectsOfType<BuyableStationManager>(includeInactive: true).Single(s => s.idStation == id);

    /// <summary>Puts the body in the middle of the station's zone and lets a few physics steps see it there.</summary>
    public void WalkInto(string id)
    {
        var station = Station(id).transform;
        // ZoneCentre is relative to the station, so it is turned by the station's rotation before
        // the position is added; otherwise a turned station would have its zone sought on the
        // wrong side. The height is then set to 0 to keep the cook on the floor.
        var zone = station.position + Vector3.Transform(StationsBuilder.ZoneCentre, station.rotation);
        Player.transform.position = zone with { Y = 0 };
        StepSeconds(0.1f);
    }

    /// <summary>Walks onto the management mat and opens the panel through the zone's button.</summary>
    public void OpenManagement()
    {
        Player.transform.position = ManagementBuilder.Position;
        StepSeconds(0.1f);
        Click(ManagementButton);
    }

    public void WalkAway()
    {
        // Returns to the point where Build placed the cook. With a store room in the scene this
        // spot lies in its zone, so StockTests moves the cook to the origin instead.
        Player.transform.position = new Vector3(0, 0, 8);
        StepSeconds(0.1f);
    }

    /// <summary>Walks up to the station and opens its panel through the zone's button.</summary>
    public void OpenPanel(string id)
    {
        WalkInto(id);
        Click(OpenButton);
    }

    public void StepSeconds(float seconds) => host.StepSeconds(seconds);

    public void Click(UiButton button) => host.Click(button);

    public int Played(string clip) => Sounds.Plays.Count(p => p.ClipName == clip);

    /// <summary>
    /// A missing object and a missing component both end in the exception, which names the path, so
    /// a renamed object fails clearly and not with a null reference later.
    /// </summary>
    public static T Find<T>(Transform root, string path) where T : class =>
        root.Find(path)?.gameObject.GetComponent<T>() ?? throw new InvalidOperationException($"Nothing at {path}.");

    private void AddSounds()
    {
        // The recorder has to be in place before anything plays, since Played counts what reached
        // it. The names given to the clips below are the ones tests pass to Played.
        World.Audio().UseOutput(Sounds);
        var holder = World.CreateObject("Sound");
        holder.tag = SoundManager.Tag;
        holder.AddComponent<AudioSource>();
        var low = World.CreateObject("Low", holder.transform).AddComponent<AudioSource>();
        holder.AddComponent(new SoundManager
        {
            clips = new CueClips { NegativeSound = Clip("negative"), upgradeStandSound = Clip("upStand"), sonsCompra = [Clip("buy")], SelectSound = Clip("select") },
            emissorLow = low,
        });
    }

    /// <summary>
    /// The samples are all zero: the recorder needs a clip's name, not its sound.
    /// </summary>
    private static AudioClip Clip(string name) => AudioClip.FromSamples(name, 1000, new float[100]);

    public void Dispose()
    {
        // The scope goes first, so that the world is no longer current when its host is shut down.
        scope.Dispose();
        host.Dispose();
    }
}
