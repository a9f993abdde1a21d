using Grillhouse.Game.Core;
using Grillhouse.Game.Menu;
using Grillhouse.Game.Onboarding;
using Grillhouse.Game.Scenes;
using Grillhouse.Platform.Device;
using Grillhouse.Platform.Hosting;
using Grillhouse.Platform.Input;
using Grillhouse.Platform.Runtime;
using Grillhouse.Platform.Ui;

namespace Grillhouse.Game.Tests.Onboarding;

/// <summary>The real playing scene on a store the test prepares, played through its buttons with the tutorial in it.</summary>
public sealed class TutorialScene(string language = SystemLanguage.English) : IDisposable
{
    private readonly TestGame game = new(language: language, scenes: GameScenes.All);

    public TestGame Game => game;
    public World World => game.World;
    public HeadlessHost Host => game.Host;
    public Platform.Store.MemoryStateStore Store => game.Store;
    public TutorialScript Tutorial => World.FindObjectOfType<TutorialScript>(includeInactive: true)!;
    public int Step => Store.readInt(MenuKeys.Tutorial);
    public string Line => Tutorial.txtDialogo!.text;
    public bool DialogShown => Tutorial.telaTutorial!.activeInHierarchy;
    public BotaoCardapioSanduiche Card0 => World.FindObjectsOfType<BotaoCardapioSanduiche>(includeInactive: true).Single(c => c.idSanduiche == 0);
    public CardapioManager Menu => World.FindObjectOfType<CardapioManager>(includeInactive: true)!;

    /// <summary>Loads the scene and claims the login reward when a new day shows it.</summary>
    public TutorialScene Start()
    {
        Host.Load(GameScenes.Playing);
        Host.Step();
        var claim = Button("Claim");
        if (claim.gameObject.activeInHierarchy)
        {
            Click(claim);
        }
        return this;
    }

    public UiButton Button(string name, string? parent = null) =>
        World.FindObjectsOfType<UiButton>(includeInactive: true)
            .Single(b => b.gameObject.name == name && (parent is null || Ancestors(b.transform).Any(t => t.gameObject.name == parent)));

    public void Click(UiButton button) => Host.Click(button);

    public void Click(string name, string? parent = null) => Click(Button(name, parent));

    /// <summary>Menu button, sandwich 0's Use, slot 0 of the slot choice.</summary>
    public void PlaceSandwich0()
    {
        Click("Menu button");
        Click(Card0.btnSelecionar);
        Click("Slot 0", "Slot choice");
    }

    /// <summary>Chest button, the common chest's Open, the prizes' collect button, the chest screen's close.</summary>
    public void OpenTheChest()
    {
        Click("Chest button");
        Click("Open", "Kind 0");
        var collect = Button("Collect", "Opening 0");
        Host.StepUntil(() => Host.TryClick(collect), maxFrames: 600);
        Close("Chest screen");
    }

    /// <summary>Closes a screen with its X and waits out its closing.</summary>
    public void Close(string screen)
    {
        var close = Button("Close", screen);
        Click(close);
        var root = Ancestors(close.transform).First(t => t.gameObject.name == screen).gameObject;
        Host.StepUntil(() => !root.activeInHierarchy, maxFrames: 120);
    }

    public void UpgradeSandwich0()
    {
        Click("Menu button");
        Click(Card0.btnUpar);
    }

    /// <summary>Holds an arrow key for a frame, as a player walking does.</summary>
    public void Walk()
    {
        World.Input().Feed(new InputSnapshot { keysDown = KeySet.Of(Key.Up) });
        Host.Step();
        World.Input().Feed(new InputSnapshot());
        Host.Step();
    }

    /// <summary>Whether an object of that name, or one of them, is shown; an object with no component is found through its children.</summary>
    public bool Shown(string name) =>
        World.FindObjectsOfType<Component>(includeInactive: true)
            .SelectMany(c => Ancestors(c.transform).Prepend(c.transform))
            .Any(t => t.gameObject.name == name && t.gameObject.activeInHierarchy);

    public void Dispose() => game.Dispose();

    private static IEnumerable<Transform> Ancestors(Transform transform)
    {
        for (var t = transform.parent; t is not null; t = t.parent)
        {
            yield return t;
        }
    }
}
