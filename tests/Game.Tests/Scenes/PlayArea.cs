/*
 * Wraps a TestGame that has loaded the playing scene, so that scene tests can press buttons and
 * read texts by name. The constructor fills the store, loads the scene and steps one frame; after
 * that the lookups search the live world anew at each use, so they follow what the game has
 * changed. Disposing it disposes the game.
 */
using Grillhouse.Game.Core;
using Grillhouse.Game.Presentation;
using Grillhouse.Game.Scenes;
using Grillhouse.Platform.Audio;
using Grillhouse.Platform.Device;
using Grillhouse.Platform.Hosting;
using Grillhouse.Platform.Input;
using Grillhouse.Platform.Store;
using Grillhouse.Platform.Ui;

namespace Grillhouse.Game.Tests.Scenes;

/// <summary>
/// The real playing scene, headless, on a store set up before it loads (past the tutorial unless told otherwise),
/// with the presses a player makes and what the player reads off it.
/// </summary>
internal sealed class PlayArea : IDisposable
{
    private readonly TestGame game;

    public PlayArea(Action<MemoryStateStore>? save = null, string language = SystemLanguage.English, bool tutorialOver = true)
    {
        game = new TestGame(language: language, scenes: GameScenes.All);
        game.World.Audio().UseOutput(Sound);
        if (tutorialOver)
        {
            game.Store.writeInt(MenuKeys.Tutorial, MenuKeys.TutorialOver);
        }
        // Runs after the tutorial key is set, so a test can overwrite it, and before the load, so
        // the scene starts from these values.
        save?.Invoke(game.Store);
        game.Host.Load(GameScenes.Playing);
        game.Host.Step();
    }

    public RecordingAudioOutput Sound { get; } = new();
    public TestGame Game => game;
    public MemoryStateStore Store => game.Store;
    public HeadlessHost Host => game.Host;
    public Platform.Runtime.World World => game.World;

    /// <summary>
    /// A total that cannot be read counts as 0.
    /// </summary>
    public double Money => MoneyText.Read(Store.readText(SanduichesManager.TotalKey, "0")) ?? 0;

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Single throws unless exactly one button fits; a name used more than once, such as "Button",
    /// needs the where condition.
    /// </summary>
    public UiButton Button(string name, Func<UiButton, bool>? where = null) =>
        World.FindObjectsOfType<UiButton>(includeInactive: true).Single(b => b.gameObject.name == name && (where?.Invoke(b) ?? true));

    public T Find<T>() where T : class => World.FindObjectOfType<T>(includeInactive: true)!;

    public void Click(UiButton button) => Host.Click(button);

    public void Click(string name, Func<UiButton, bool>? where = null) => Click(Button(name, where));

    public void PressEscape()
    {
        World.Input().Feed(new InputSnapshot { keysDown = KeySet.Of(Key.Escape), keysPressed = KeySet.Of(Key.Escape) });
        Host.Step();
        World.Input().Feed(new InputSnapshot());
        Host.Step();
    }

    /// <summary>The text the refusal notice shows, or null while it shows none.</summary>
    public string? Refusal => World.FindObjectOfType<RefusalNotice>()!.rotulo is var label && label.gameObject.activeSelf ? label.texto.text : null;

    /// <summary>
    /// The end of the path is enough, such as "Status bar/Income/Rate", as long as one text alone
    /// ends that way.
    /// </summary>
    public string Label(string path) => World.FindObjectsOfType<UiText>(includeInactive: true).Single(t => Path(t.transform) .EndsWith(path, StringComparison.Ordinal)).text;

    private static string Path(Platform.Runtime.Transform t) => t.parent is null ? t.gameObject.name : Path(t.parent) + "/" + t.gameObject.name;
}
