/*
 * Checks the zone pads in the real playing scene in two ways. One test projects each pad's outline
 * through the main camera and compares the pixels with the window and the interface rectangles;
 * the others add money, let simulated time run and watch the pads and the hint respond. The
 * constructor must mark the tutorial as over, load the scene and run one frame before a test looks
 * anything up. The hint test starts a game of its own, since it needs a given language.
 */
using System.Numerics;
using Grillhouse.Game.Core;
using Grillhouse.Game.Floor;
using Grillhouse.Game.Onboarding;
using Grillhouse.Game.Scenes;
using Grillhouse.Game.Scenes.PlayArea;
using Grillhouse.Game.Stations;
using Grillhouse.Platform.Device;
using Grillhouse.Platform.Rendering;
using Grillhouse.Platform.Runtime;
using Grillhouse.Platform.Ui;

namespace Grillhouse.Game.Tests.Scenes;

/// <summary>The marked pads of the zones in the real playing scene: where they show, and which of them call the player.</summary>
public sealed class ZonePadTests : IDisposable
{
    /// <summary>Window pixels every pad keeps from the window's edges and from the interface.</summary>
    private const float Margin = 4;

    private readonly TestGame game = new(scenes: GameScenes.All);

    public ZonePadTests()
    {
        // Written before the load, so the scene already starts with the tutorial behind it.
        game.Store.writeInt(MenuKeys.Tutorial, MenuKeys.TutorialOver);
        game.Host.Load(GameScenes.Playing);
        game.Host.Step();
    }

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData(800, 450)]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    [InlineData(1024, 768)]
    public void Every_zone_has_a_pad_and_sign_in_view_of_the_first_camera_and_clear_of_the_interface(int width, int height)
    {
        var pads = game.World.FindObjectsOfType<ZonePad>();
        var stations = game.World.FindObjectsOfType<BuyableStationManager>();
        // Every station, the stock and the management corner.
        Assert.Equal(stations.Count + 2, pads.Count);
        // The count alone would also hold with two pads on one station and none on another;
        // matching parents rules that out.
        Assert.All(stations, s => Assert.Contains(pads, p => p.transform.parent == s.transform));
        // What comes and goes over the game counts too: the zone buttons, the free-prize card, the station hint.
        foreach (var name in new[] { "Station button", "Stock button", "Management button", "Free prize card", "Station hint" })
        {
            // These must be switched on before the rectangles are gathered, because InterfaceRects
            // leaves out whatever is inactive.
            Find(name).SetActive(true);
        }
        var camera = Camera.Main(game.World)!;
        // The window shrunk by the margin on all four sides: 800x450 leaves x from 4 to 796 and y
        // from 4 to 446.
        var screen = new Rect(Margin, Margin, width - 2 * Margin, height - 2 * Margin);
        var interfaceRects = InterfaceRects(width, height);

        foreach (var pad in pads)
        {
            var zone = pad.transform.parent!.gameObject.name;
            foreach (var point in Outline(pad))
            {
                var seen = camera.WorldToScreenPoint(point, width, height);
                var pixel = new Vector2(seen.X, seen.Y);
                // The depth counts as well as the pixel, since a point behind the camera can still
                // project to coordinates inside the window.
                Assert.True(seen.Z > 0 && screen.Contains(pixel), $"{zone}: {point} shows at {pixel}, outside the {width}x{height} window");
                // With no match, FirstOrDefault returns a default tuple whose Name is null, which
                // is how the next line recognises a clear point.
                var over = interfaceRects.FirstOrDefault(r => Grown(r.Rect).Contains(pixel));
                Assert.True(over.Name is null, $"{zone}: {point} shows at {pixel}, under \"{over.Name}\" at {width}x{height}");
            }
        }
    }

    [Fact]
    public void The_pad_of_a_station_the_money_reaches_glows_and_its_sign_bounces_until_it_is_bought()
    {
        var beacons = game.World.FindObjectOfType<StationBeacons>()!;
        // The two ends of the price range: money that just covers the cheapest must leave the
        // dearest at rest, so the pads are shown to be judged by their own prices.
        var cheapest = beacons.marks.MinBy(m => m.Station.PrecoParaComprar)!;
        var dearest = beacons.marks.MaxBy(m => m.Station.PrecoParaComprar)!;
        // Colour and height are read while the pad is at rest, as the values it has to come back
        // to after the purchase.
        var rest = cheapest.Pad.pad.color;
        var signHeight = cheapest.Pad.sign.localPosition.Y;
        Assert.False(cheapest.Pad.beckoning);
        Assert.Equal(SanduichesManager.FormatarValorParaString(cheapest.Station.PrecoParaComprar), cheapest.Price.text);

        // Exactly the price is added, so reaching it is enough and nothing has to be left over.
        SanduichesManager.SomarAoTotal(cheapest.Station.PrecoParaComprar);
        // Affordability is looked at once per interval, so the wait outlasts one interval and
        // leaves a little time for the glow and the bounce to move off their resting values.
        game.Host.StepSeconds(StationBeacons.CheckInterval + 0.2f);

        Assert.True(cheapest.Pad.beckoning);
        Assert.False(dearest.Pad.beckoning);
        Assert.NotEqual(rest, cheapest.Pad.pad.color);
        Assert.True(cheapest.Pad.sign.localPosition.Y > signHeight);

        Assert.True(cheapest.Station.ComprarStation());
        game.Host.StepSeconds(StationBeacons.CheckInterval + 0.1f);

        Assert.False(cheapest.Pad.beckoning);
        Assert.Equal(rest, cheapest.Pad.pad.color);
        Assert.Equal(signHeight, cheapest.Pad.sign.localPosition.Y);
        Assert.Equal("", cheapest.Price.text);
    }

    [Theory]
    [InlineData(SystemLanguage.English, "Ready to buy: Coffee Station! Walk onto its glowing pad.")]
    [InlineData(SystemLanguage.Portuguese, "Já dá para comprar: Estação de Café! Vá ao tapete que brilha.")]
    public void The_first_station_in_reach_gets_a_hint_once_after_any_open_screen_closes_until_the_cook_walks_onto_its_pad(string language, string line)
    {
        // This local game hides the field of the same name. Find and InterfaceRects read the
        // field, so calling them here would search the other game.
        using var game = new TestGame(language: language, scenes: GameScenes.All);
        game.Store.writeInt(MenuKeys.Tutorial, MenuKeys.TutorialOver);
        game.Host.Load(GameScenes.Playing);
        game.Host.Step();
        var beacons = game.World.FindObjectOfType<StationBeacons>()!;
        var coffee = beacons.marks.MinBy(m => m.Station.PrecoParaComprar)!.Station;
        // The day's login reward stands over a new game; the settings screen instead, in its place.
        foreach (var shade in game.World.FindObjectsOfType<UiImage>().Where(i => i.gameObject.name == UiKit.ShadeName))
        {
            // The shade is a child of the screen it darkens, so switching off the parent takes
            // down the whole screen.
            shade.transform.parent!.gameObject.SetActive(false);
        }
        var settings = game.World.FindObjectsOfType<UiRect>(includeInactive: true).First(r => r.gameObject.name == "Settings screen").gameObject;
        settings.SetActive(true);

        // The money arrives while the settings screen is open, and the hint has to hold back until
        // that screen closes.
        SanduichesManager.SomarAoTotal(coffee.PrecoParaComprar);
        game.Host.StepSeconds(1);
        Assert.False(beacons.hint!.activeSelf);

        settings.SetActive(false);
        game.Host.StepSeconds(StationBeacons.CheckInterval + 0.1f);
        Assert.True(beacons.hint.activeSelf);
        Assert.Equal(line, beacons.hintLine!.text);
        Assert.Same(coffee, beacons.hinted);
        // Its arrow hangs over the coffee stand's pad, pointing down at it.
        var arrow = beacons.pointer!.arrow.gameObject;
        game.Host.Step();
        // Setting Y to 0 projects the floor point beneath the sign. The 1280x720 size has to match
        // the one given to GetScreenRect below, or the two pixel positions could not be compared.
        var pad = Camera.Main(game.World)!.WorldToScreenPoint(beacons.marks.First(m => m.Station == coffee).Pad.sign.position with { Y = 0 }, 1280, 720);
        var drawn = arrow.GetComponent<UiRect>()!.GetScreenRect(1280, 720);
        Assert.True(arrow.activeSelf);
        Assert.InRange(pad.X, drawn.x, drawn.xMax);
        // The gap from the arrow's lower edge to the pad: an edge at y 400 over a pad at y 420
        // gives 20. A negative gap would mean the arrow covers the spot it points at; Reach widens
        // the upper limit.
        Assert.InRange(pad.Y - drawn.yMax, 0, 30 + SetaTutorial.Reach);

        // ZoneCentre is an offset in the station's own frame, so it is turned by the station's
        // rotation before being added. The "with" applies to the turned offset alone, so the cook
        // gets the station's height.
        game.World.FindObjectOfType<PlayerControl>()!.transform.position =
            coffee.transform.position + Vector3.Transform(StationsBuilder.ZoneCentre, coffee.transform.rotation) with { Y = 0 };
        game.Host.StepSeconds(StationBeacons.CheckInterval + 0.1f);
        Assert.False(beacons.hint.activeSelf);
        Assert.False(arrow.activeSelf);

        // Once per save: the next start does not show it again.
        game.Host.Load(GameScenes.Playing);
        game.Host.StepSeconds(1);
        Assert.False(game.World.FindObjectOfType<StationBeacons>()!.hint!.activeSelf);
    }

    /// <summary>The pad's corners and the sign's marker and label.</summary>
    private static IEnumerable<Vector3> Outline(ZonePad pad)
    {
        // The plane's corners lie half a unit from its centre in local space, and its world matrix
        // adds size, turn and place: scaled to 3 wide, a corner lands 1.5 from the centre.
        var plane = pad.transform.children.Single(c => c.gameObject.name == "Pad");
        foreach (var (x, z) in new[] { (-0.5f, -0.5f), (0.5f, -0.5f), (-0.5f, 0.5f), (0.5f, 0.5f) })
        {
            yield return Vector3.Transform(new Vector3(x, 0, z), plane.localToWorldMatrix);
        }
        yield return pad.sign.position;
        foreach (var label in pad.sign.gameObject.GetComponentsInChildren<WorldText>())
        {
            yield return label.transform.position;
        }
    }

    private List<(string Name, Rect Rect)> InterfaceRects(int width, int height)
    {
        // Keeps only what the player can see: graphics that are active in the hierarchy and not
        // fully transparent. One without a UiRect gets a default rectangle of zero width, which
        // the last filter drops.
        var canvas = game.World.FindObjectsOfType<Canvas>().Single(c => c.gameObject.name == "Game screen").gameObject;
        return [.. canvas.GetComponentsInChildren<UiGraphic>()
            .Where(g => g.gameObject.activeInHierarchy && g.colour.a > 0)
            .Select(g => (g.gameObject.name, g.gameObject.GetComponent<UiRect>()?.GetScreenRect(width, height) ?? default))
            .Where(r => r.Item2.width > 0)];
    }

    /// <summary>
    /// Widens by the margin on each side, so both dimensions grow by twice that: 100x50 at (10, 10)
    /// becomes 108x58 at (6, 6).
    /// </summary>
    private static Rect Grown(Rect r) => new(r.x - Margin, r.y - Margin, r.width + 2 * Margin, r.height + 2 * Margin);

    /// <summary>
    /// Inactive objects are searched too, since the callers look for things that come and go.
    /// </summary>
    private GameObject Find(string name) =>
        game.World.FindObjectsOfType<UiRect>(includeInactive: true).First(r => r.gameObject.name == name).gameObject;
}
