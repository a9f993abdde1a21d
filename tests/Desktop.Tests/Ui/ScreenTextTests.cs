using System.Globalization;
using Grillhouse.Desktop.Rendering;
using Grillhouse.Game.Core;
using Grillhouse.Game.Onboarding;
using Grillhouse.Game.Scenes;
using Grillhouse.Platform.Device;
using Grillhouse.Platform.Hosting;
using Grillhouse.Platform.Runtime;
using Grillhouse.Platform.Store;
using Grillhouse.Platform.Ui;

namespace Grillhouse.Desktop.Tests.Ui;

/// <summary>
/// Every screen of the real playing scene opened in turn, and the game screen with its zone buttons shown, each text
/// measured through the font the window draws with, in both languages, at the smallest, the design and a wide window.
/// </summary>
[Collection("Window")]
[Trait("Category", "Window")]
public sealed class ScreenTextTests(WindowFixture window)
{
    /// <summary>
    /// Design units every text keeps clear of the sides of what it is written on; its line box, which already holds
    /// the font's leading, only has to stay within the top and bottom.
    /// </summary>
    private const float Margin = 4;

    private static readonly (int Width, int Height)[] WindowSizes = [(800, 450), (1280, 720), (2560, 1080)];

    private static readonly string[] ZoneButtons = ["Management button", "Station button", "Stock button"];

    [SkippableTheory]
    [InlineData(SystemLanguage.English)]
    [InlineData(SystemLanguage.Portuguese)]
    public void Every_text_of_every_screen_lies_inside_what_it_is_written_on(string language)
    {
        window.Require();
        window.Run(() =>
        {
            using var host = Playing(language);
            using var fonts = new FontCache();
            var painter = new UiTextPainter(fonts, new UiBatch(fonts));
            var faults = new List<string>();
            var world = host.World;
            var screens = world.FindObjectsOfType<Canvas>().Single(c => c.gameObject.name == "Screens").transform;
            var gameScreen = world.FindObjectsOfType<Canvas>().Single(c => c.gameObject.name == "Game screen").transform;

            // Each piece of the screens canvas, and each pop-up inside one: whatever lies on a shade of its own.
            var shown = screens.children.Concat(Descendants(screens).Where(t => t.children.Any(IsShade))).Distinct().ToList();
            foreach (var screen in shown)
            {
                screen.gameObject.SetActive(false);
            }
            foreach (var button in world.FindObjectsOfType<UiButton>(includeInactive: true).Where(b => ZoneButtons.Contains(b.gameObject.name)))
            {
                button.gameObject.SetActive(true);
            }
            host.Step();
            Measure(host, painter, gameScreen, faults);
            foreach (var screen in shown)
            {
                var opened = Ancestors(screen).TakeWhile(t => t != screens).Where(t => !t.gameObject.activeSelf).ToList();
                opened.ForEach(t => t.gameObject.SetActive(true));
                // Screens grow in: measured once they stand at full size.
                host.StepSeconds(HeadlessClicks.MostSecondsToSettle);
                Measure(host, painter, screen, faults);
                opened.ForEach(t => t.gameObject.SetActive(false));
            }
            var tutorial = world.FindObjectOfType<TutorialScript>(includeInactive: true)!;
            tutorial.gameObject.SetActive(true);
            for (var line = 0; line < tutorial.dialogosIngles.Length; line++)
            {
                using (world.Enter())
                {
                    tutorial.LigarTelaTutorial(line);
                }
                host.Step();
                Measure(host, painter, tutorial.transform, faults);
            }

            Assert.True(faults.Count == 0, string.Join('\n', faults));
        });
    }

    private static void Measure(HeadlessHost host, UiTextPainter painter, Transform under, List<string> faults)
    {
        var measured = 0;
        foreach (var (width, height) in WindowSizes)
        {
            var nodes = UiTree.DrawOrder(host.World, width, height);
            var shapes = nodes.Where(n => n.image is not null).ToDictionary(n => n.gameObject.transform, n => n.rect);
            var whole = new Rect(0, 0, width, height);
            var margin = Margin * Canvas.ScaleFor(width, height);
            foreach (var node in nodes.Where(n => n.text is { text.Length: > 0 } && Ancestors(n.gameObject.transform).Contains(under)))
            {
                measured++;
                var text = painter.Bounds(node, node.text!);
                var holder = Ancestors(node.gameObject.transform).Skip(1).FirstOrDefault(shapes.ContainsKey);
                var shape = holder is null ? whole : shapes[holder];
                var across = MathF.Min(text.x - shape.x, shape.xMax - text.xMax);
                var down = MathF.Min(text.y - shape.y, shape.yMax - text.yMax);
                if (across < margin || down < 0)
                {
                    faults.Add(string.Create(CultureInfo.InvariantCulture,
                        $"{width}×{height} {Path(node.gameObject.transform)} \"{node.text!.text.Replace('\n', '/')}\": {across:0.0} px from the sides of {holder?.gameObject.name ?? "the window"} ({margin:0.0} wanted), {down:0.0} px from its top or bottom"));
                }
            }
        }
        // A pop-up on a shade that shows nothing was never truly opened: its texts went unmeasured.
        if (measured == 0 && under.children.Any(IsShade))
        {
            faults.Add($"{Path(under)} showed no text when opened");
        }
    }

    private static HeadlessHost Playing(string language)
    {
        var device = Devices.Headless(new DateTime(2026, 12, 5, 10, 0, 0), "en-US", language);
        // Past the tutorial, which hides the game screen; its dialog is measured on its own.
        var store = new MemoryStateStore();
        store.writeInt(MenuKeys.Tutorial, MenuKeys.TutorialOver);
        var host = new HeadlessHost(new WorldSetup { Store = store, Device = device, Seed = 1, RethrowErrors = true }, GameScenes.All);
        host.Load(GameScenes.Playing);
        host.Step();
        return host;
    }

    private static bool IsShade(Transform transform) => transform.gameObject.name == "Shade";

    private static string Path(Transform transform) => string.Join('/', Ancestors(transform).Reverse().Skip(1).Select(t => t.gameObject.name));

    private static IEnumerable<Transform> Descendants(Transform transform) =>
        transform.children.SelectMany(child => Descendants(child).Prepend(child));

    private static IEnumerable<Transform> Ancestors(Transform transform)
    {
        for (var t = transform; t is not null; t = t.parent)
        {
            yield return t;
        }
    }
}
