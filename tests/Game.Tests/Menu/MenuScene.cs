using Grillhouse.Game.Core;
using Grillhouse.Game.Menu;
using Grillhouse.Game.Presentation;
using Grillhouse.Game.Scenes;
using Grillhouse.Game.Scenes.PlayArea;
using Grillhouse.Platform.Audio;
using Grillhouse.Platform.Device;
using Grillhouse.Platform.Hosting;
using Grillhouse.Platform.Runtime;
using Grillhouse.Platform.Store;
using Grillhouse.Platform.Tweens;
using Grillhouse.Platform.Ui;

namespace Grillhouse.Game.Tests.Menu;

/// <summary>One sandwich of a test catalogue.</summary>
public readonly record struct TestSandwich(int Rarity, float Price, float PrepTime);

/// <summary>
/// The game screen's menu slots and the menu screen over a small catalogue, with every cue recorded by clip name.
/// Set the store up first, then <see cref="Build"/>: the slots read it on their first frame.
/// </summary>
public sealed class MenuScene : IDisposable
{
    public MenuScene(params TestSandwich[] sandwiches) : this(SystemLanguage.English, sandwiches)
    {
    }

    public MenuScene(string language, params TestSandwich[] sandwiches)
    {
        Game = new TestGame(language: language);
        AddCatalogue(sandwiches);
        AddSounds();
    }

    public TestGame Game { get; }
    public World World => Game.World;
    public IStateStore Store => Game.Store;
    public RecordingAudioOutput Sounds { get; } = new();
    public CardapioManager Slots { get; private set; } = null!;
    public PreenchedorCardapio Filler { get; private set; } = null!;
    public Transform Canvas { get; private set; } = null!;

    public double Money => MoneyText.Read(Store.readText("valorTotal", "0")) ?? double.NaN;
    public UiButton MenuButton => Find<UiButton>("Menu slots/Menu button");
    public UiButton BoostButton => Find<UiButton>("Menu slots/Boost button");
    public GameObject MenuScreen => Slots.telaCardapio!;
    public GameObject SlotChoice => Slots.telaEscolhaPosicao!;

    public MenuScene Build()
    {
        Canvas = UiKit.Canvas(World, "Canvas").transform;
        Slots = MenuSlotsBuilder.Build(World, Canvas);
        Filler = MenuScreenBuilder.Build(World, Canvas, Slots);
        OverlayBuilder.Build(World);
        Game.Host.Step();
        return this;
    }

    public void StepSeconds(float seconds) => Game.Host.StepSeconds(seconds);

    public int Played(string clip) => Sounds.Plays.Count(p => p.ClipName == clip);

    public bool IsTweening(GameObject target) => World.Tweens().IsTweening(target);

    public BotaoCardapioSanduiche Card(int id) =>
        World.FindObjectsOfType<BotaoCardapioSanduiche>(includeInactive: true).Single(c => c.idSanduiche == id);

    /// <summary>Opens the menu screen at the tab of the sandwich's rarity, as a player does, and returns its card.</summary>
    public BotaoCardapioSanduiche Open(int id)
    {
        // An open menu screen covers its own button; the player goes straight to the tab.
        if (!MenuScreen.activeInHierarchy)
        {
            Click(MenuButton);
        }
        var rarity = SanduichesManager.listaSanduiches[id].nivelRaridadeSanduiche;
        if (rarity > 0)
        {
            // A player past the tutorial who has bought the sandwich's tier.
            Store.writeInt(MenuKeys.Tutorial, MenuKeys.TutorialOver);
            Store.writeInt(MenuKeys.OwnBurgerLevel(rarity - 1), 1);
        }
        Click(Tab(rarity));
        return Card(id);
    }

    public UiButton Tab(int rarity) => Find<UiButton>($"Menu screen/Panel/Tab {rarity}");

    /// <summary>Opens the menu screen and taps the sandwich's buy-or-use button.</summary>
    public void UseFromMenu(int id) => Click(Open(id).btnSelecionar);

    /// <summary>Clicks with the pointer over two frames: a button hidden, greyed or covered fails the test.</summary>
    public void Click(UiButton button) => Game.Host.Click(button);

    /// <summary>Clicks with the pointer over two frames; false when the button did not take the click.</summary>
    public bool TryClick(UiButton button) => Game.Host.TryClick(button);

    public T Find<T>(string path) where T : class =>
        Canvas.Find(path)?.gameObject.GetComponent<T>() ?? throw new InvalidOperationException($"Nothing at {path}.");

    private void AddCatalogue(TestSandwich[] sandwiches)
    {
        var holder = World.CreateObject("Sandwiches");
        holder.tag = SanduichesManager.Tag;
        holder.AddComponent(new SanduichesManager
        {
            nivelRaridadeSanduiche = [.. sandwiches.Select(s => s.Rarity)],
            precoSanduiche = [.. sandwiches.Select(s => s.Price)],
            tempoPreparoSanduiche = [.. sandwiches.Select(s => s.PrepTime)],
            nomesPort = [.. sandwiches.Select((_, i) => $"Lanche {i}")],
            nomesIngles = [.. sandwiches.Select((_, i) => $"Sandwich {i}")],
        });
    }

    private void AddSounds()
    {
        World.Audio().UseOutput(Sounds);
        var holder = World.CreateObject("Sound");
        holder.tag = SoundManager.Tag;
        holder.AddComponent<AudioSource>();
        var low = World.CreateObject("Low", holder.transform).AddComponent<AudioSource>();
        holder.AddComponent(new SoundManager
        {
            clips = new CueClips
            {
                SelectSound = Clip("select"),
                BackSound = Clip("back"),
                NegativeSound = Clip("negative"),
                upgradeSanduicheSound = Clip("upSand"),
                somPopularidade = Clip("popularity"),
                somLevelUp = Clip("levelUp"),
                sonsCompra = [Clip("buy")],
                sonsVendeuSanduiches = [Clip("sold")],
            },
            emissorLow = low,
        });
    }

    private static AudioClip Clip(string name) => AudioClip.FromSamples(name, 1000, new float[100]);

    public void Dispose() => Game.Dispose();
}
