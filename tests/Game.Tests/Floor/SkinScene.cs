/*
 * Assembles the cook and the skin screen over a made-up list of looks and gives tests short ways
 * to press buttons and read the result. The constructor prepares the looks and the sound
 * recording; Build then creates the objects and runs one frame. Cook and Screen are null until
 * Build has run, so the members that read them must wait for it.
 */
using System.Numerics;
using Grillhouse.Game.Content;
using Grillhouse.Game.Floor;
using Grillhouse.Game.Scenes;
using Grillhouse.Game.Scenes.PlayArea;
using Grillhouse.Game.Tests.Presentation;
using Grillhouse.Platform.Audio;
using Grillhouse.Platform.Hosting;
using Grillhouse.Platform.Rendering;
using Grillhouse.Platform.Runtime;
using Grillhouse.Platform.Ui;

namespace Grillhouse.Game.Tests.Floor;

/// <summary>
/// The cook and the skin screen as the playing scene builds them, over looks that need the given levels, with the
/// cues recorded by clip name. Set the store up first, then <see cref="Build"/>.
/// </summary>
public sealed class SkinScene : IDisposable
{
    private readonly IReadOnlyList<SkinEntry> looks;

    public SkinScene(params int[] levels)
    {
        // One look per level, named by its index, so tests can tell a look by the number in its
        // name.
        looks = [.. levels.Select((level, i) => new SkinEntry($"Visual {i}", $"Look {i}", level, Rgba.White, Rgba.Red, Rgba.Black, "chef", Rgba.White))];
        SoundFixture.AddSoundManager(World);
        World.Audio().UseOutput(Sounds);
    }

    public TestGame Game { get; } = new();
    public World World => Game.World;
    public RecordingAudioOutput Sounds { get; } = new();
    public PlayerSkinLoader Cook { get; private set; } = null!;
    public MudadorSkins Screen { get; private set; } = null!;

    public UiButton OpenButton => Find("Skin button");
    public UiButton Previous => Find("Previous skin");
    public UiButton Next => Find("Next skin");

    /// <summary>The index of the one figure the cook shows.</summary>
    public int Worn => Cook.skins.FindIndex(s => s.activeSelf);

    /// <summary>
    /// Gives -1 when no figure is active.
    /// </summary>
    public int Previewed => Screen.skins.FindIndex(s => s.activeSelf);

    public SkinScene Build()
    {
        var canvas = UiKit.Canvas(World, "Game screen").transform;
        var controls = World.CreateObject("Controls", canvas).AddComponent<UiGroup>();
        var camera = World.CreateObject("Camera").AddComponent<Camera>();
        camera.transform.position = new Vector3(0, 15, -13);
        // The builder returns the walking component; the skin loader sits on the same object. The
        // screen below needs this loader and the same list of looks, so that indexes agree.
        Cook = CookBuilder.Build(World, camera, JoystickBuilder.Build(canvas), controls, looks).gameObject.GetComponent<PlayerSkinLoader>()!;
        var screens = UiKit.Canvas(World, "Screens", sortOrder: 10).transform;
        Screen = SkinScreenBuilder.Build(World, controls.transform, screens, Cook, looks);
        Game.Host.Step();
        return this;
    }

    public void Click(UiButton button) => Game.Host.Click(button);

    public int Played(string clip) => Sounds.Plays.Count(p => p.ClipName == clip);

    public void Dispose() => Game.Dispose();

    /// <summary>
    /// Inactive objects are searched too, as the stepping buttons may sit on a closed screen.
    /// Single throws if the name is missing or used twice.
    /// </summary>
    private UiButton Find(string name) => World.FindObjectsOfType<UiButton>(includeInactive: true).Single(b => b.gameObject.name == name);
}
