using System.Globalization;
using Grillhouse.Desktop.Rendering;
using Grillhouse.Game.Art;
using Grillhouse.Game.Core;
using Grillhouse.Game.Menu;
using Grillhouse.Game.Scenes;
using Grillhouse.Platform.Device;
using Grillhouse.Platform.Hosting;
using Grillhouse.Platform.Runtime;
using Grillhouse.Platform.Store;
using Grillhouse.Platform.Ui;

namespace Grillhouse.Desktop.Tests.Ui;

/// <summary>
/// The real menu screen, every card of the real catalogue at the level cap and not yet bought (its longest
/// texts), measured through the font the window draws with at window sizes from the smallest to the widest.
/// </summary>
[Collection("Window")]
[Trait("Category", "Window")]
public sealed class MenuScreenTextTests(WindowFixture window)
{
    /// <summary>Design units every text keeps clear of the edge of what it is written on.</summary>
    private const float Margin = 4;

    private static readonly (int Width, int Height)[] WindowSizes =
    [
        (800, 450), (800, 600), (1024, 768), (1280, 720), (1366, 768), (1600, 900), (1920, 1080), (2560, 1080),
    ];

    [SkippableTheory]
    [InlineData(SystemLanguage.English)]
    [InlineData(SystemLanguage.Portuguese)]
    public void Every_text_of_the_menu_screen_lies_inside_what_it_is_written_on_with_a_margin_at_every_window_size(string language)
    {
        window.Require();
        window.Run(() =>
        {
            using var host = MenuOpen(language);
            using var fonts = new FontCache();
            var painter = new UiTextPainter(fonts, new UiBatch(fonts));
            var faults = new List<string>();
            var names = 0;

            foreach (var (width, height) in WindowSizes)
            {
                var nodes = UiTree.DrawOrder(host.World, width, height);
                var shapes = nodes.Where(n => n.image is not null).ToDictionary(n => n.gameObject.transform, n => n.rect);
                var margin = Margin * Canvas.ScaleFor(width, height);
                foreach (var node in nodes.Where(n => n.text is { text.Length: > 0 } && IsOnMenuScreen(n.gameObject)))
                {
                    var text = painter.Bounds(node, node.text!);
                    var shape = shapes[HolderOf(node.gameObject.transform, shapes)];
                    var room = MathF.Min(MathF.Min(text.x - shape.x, shape.xMax - text.xMax), MathF.Min(text.y - shape.y, shape.yMax - text.yMax));
                    if (room < margin)
                    {
                        faults.Add(string.Create(CultureInfo.InvariantCulture,
                            $"{width}×{height} {node.gameObject.name} \"{node.text!.text.Replace('\n', '/')}\": {room:0.0} px from its edge, {margin:0.0} wanted"));
                    }
                    names += node.gameObject.name == "Name" ? 1 : 0;
                }
            }

            Assert.Equal(WindowSizes.Length * host.World.FindObjectsOfType<BotaoCardapioSanduiche>().Count, names);
            Assert.True(faults.Count == 0, string.Join('\n', faults));
        });
    }

    /// <summary>The playing scene on the real catalogue, every sandwich at the level cap, the menu screen open with every list shown.</summary>
    private static HeadlessHost MenuOpen(string language)
    {
        var device = Devices.Headless(new DateTime(2026, 12, 5, 10, 0, 0), "en-US", language);
        // Past the tutorial, which hides the game screen the menu belongs to.
        var store = new MemoryStateStore();
        store.writeInt(MenuKeys.Tutorial, MenuKeys.TutorialOver);
        var host = new HeadlessHost(new WorldSetup { Store = store, Device = device, Seed = 1, RethrowErrors = true }, GameScenes.All);
        host.Load(GameScenes.Playing);
        host.Step();
        foreach (var card in host.World.FindObjectsOfType<BotaoCardapioSanduiche>(includeInactive: true))
        {
            host.World.Store.writeInt(MenuKeys.NivelSanduiche(card.idSanduiche), card.LevelCap);
            host.World.Store.writeInt(MenuKeys.CrdSand(card.idSanduiche), 7649);
        }
        // Cards refresh as they are shown.
        var screen = host.World.FindObjectOfType<CardapioManager>()!.telaCardapio!;
        screen.SetActive(true);
        for (var rarity = 0; rarity < Palette.Rarities.Count; rarity++)
        {
            screen.transform.Find($"Panel/List {rarity}")!.gameObject.SetActive(true);
        }
        // The panel and its cards grow in; they are measured at rest.
        host.StepSeconds(1);
        return host;
    }

    private static bool IsOnMenuScreen(GameObject gameObject) =>
        Ancestors(gameObject.transform).Any(t => t.gameObject.name == "Menu screen");

    /// <summary>The nearest element above a label with a picture or a colour of its own: the button, bar or face it is written on.</summary>
    private static Transform HolderOf(Transform label, Dictionary<Transform, Rect> shapes) =>
        Ancestors(label).Skip(1).First(shapes.ContainsKey);

    private static IEnumerable<Transform> Ancestors(Transform transform)
    {
        for (var t = transform; t is not null; t = t.parent)
        {
            yield return t;
        }
    }
}
