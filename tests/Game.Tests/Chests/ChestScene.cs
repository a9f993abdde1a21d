using Grillhouse.Game.Core;
using Grillhouse.Game.Progression;
using Grillhouse.Game.Scenes;
using Grillhouse.Game.Scenes.PlayArea;
using Grillhouse.Game.Tests.Presentation;
using Grillhouse.Platform.Audio;
using Grillhouse.Platform.Hosting;
using Grillhouse.Platform.Runtime;
using Grillhouse.Platform.Store;
using Grillhouse.Platform.Ui;

namespace Grillhouse.Game.Tests.Chests;

/// <summary>
/// The chest button, the chest screen and the opening area over a catalogue of the given rarities (sandwich id =
/// position), with every cue recorded. Set the store up first, then <see cref="Build"/>.
/// </summary>
public sealed class ChestScene : IDisposable
{
    public ChestScene(params int[] rarities)
    {
        var holder = World.CreateObject("Sandwiches");
        holder.tag = SanduichesManager.Tag;
        holder.AddComponent(new SanduichesManager
        {
            nivelRaridadeSanduiche = rarities,
            precoSanduiche = [.. rarities.Select(_ => 5f)],
            tempoPreparoSanduiche = [.. rarities.Select(_ => 3f)],
            nomesPort = [.. rarities.Select((_, i) => $"Lanche {i}")],
            nomesIngles = [.. rarities.Select((_, i) => $"Sandwich {i}")],
        });
        Sounds = SoundFixture.Output(World);
        SoundFixture.AddSoundManager(World);
    }

    public TestGame Game { get; } = new();
    public World World => Game.World;
    public IStateStore Store => Game.Store;
    public RecordingAudioOutput Sounds { get; }
    public LootBoxManager Manager { get; private set; } = null!;
    public UiButton ChestButton { get; private set; } = null!;
    public GameObject Screen => Manager.telaAbrirBau!;
    public GameObject Area => Manager.telaAreaBaus!;

    public ChestScene Build()
    {
        var controls = UiKit.Canvas(World, "Game screen").transform;
        var screens = UiKit.Canvas(World, "Screens", 10).transform;
        Manager = ChestsBuilder.Build(World, controls, screens);
        ChestButton = controls.Find("Chest button")!.gameObject.GetComponent<UiButton>()!;
        Game.Host.Step();
        return this;
    }

    /// <summary>Clicks with the pointer over two frames: a button hidden or covered fails the test.</summary>
    public void Click(UiButton button) => Game.Host.Click(button);

    public int Played(string clip) => Sounds.Plays.Count(p => p.ClipName == clip);

    /// <summary>The open button of a kind (0 common, 1 epic, 2 legendary), reached as a player does: from the game screen's chest button.</summary>
    public UiButton OpenButton(int kind)
    {
        if (!Screen.activeInHierarchy)
        {
            Click(ChestButton);
        }
        return Screen.transform.Find($"Panel/Kind {kind}/Open")!.gameObject.GetComponent<UiButton>()!;
    }

    public void Open(int kind) => Click(OpenButton(kind));

    public LootBoxOpener Display(int kind) => Area.transform.Find($"Opening {kind}")!.gameObject.GetComponent<LootBoxOpener>()!;

    public UiButton Collect(int kind) => Display(kind).btnColetar!.GetComponent<UiButton>()!;

    public void Dispose() => Game.Dispose();
}
