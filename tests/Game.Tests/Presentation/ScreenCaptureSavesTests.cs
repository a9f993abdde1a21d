/*
 * Runs the photo tool in a headless world, with a temporary folder standing in for the desktop,
 * and checks the files, log entries and flags it leaves. Each test builds a studio whose children
 * are the models, puts a DrawnFrames into the Screen system and steps the world. Drawing happens
 * inside each step, so the text saved as a "PNG" tells which models were showing and in which
 * frame. The constructor enters the world's scope, and Dispose leaves it before the host and the
 * folder go.
 */
using System.Text;
using Grillhouse.Game.Content;
using Grillhouse.Game.Presentation;
using Grillhouse.Game.Scenes.Capture;
using Grillhouse.Platform.Device;
using Grillhouse.Platform.Hosting;
using Grillhouse.Platform.Rendering;
using Grillhouse.Platform.Runtime;
using Grillhouse.Platform.Store;

namespace Grillhouse.Game.Tests.Presentation;

public sealed class ScreenCaptureSavesTests : IDisposable
{
    /// <summary>
    /// A screen that keeps the last frame drawn, as the models shown and the frame's number ("B@2"), and gives that
    /// as its "PNG": a capture made before the frame is drawn gets the frame before, or nothing.
    /// </summary>
    private sealed class DrawnFrames(Transform studio) : IScreenCapture
    {
        /// <summary>
        /// Null until the first Draw, and CapturePng throws on null, so a capture made too early
        /// cannot pass as an empty photo.
        /// </summary>
        private string? drawn;
        public int captures;

        public void Draw()
        {
            // Two models showing together in frame 2 would give "A+B@2", which matches none of the
            // expected texts.
            var shown = studio.children.Where(child => child.gameObject.activeInHierarchy).Select(child => child.gameObject.name);
            drawn = $"{string.Join("+", shown)}@{studio.gameObject.World.Time.frameCount}";
        }

        public byte[] CapturePng()
        {
            // Counted before the possible throw, so a capture that fails counts too.
            captures++;
            return Encoding.UTF8.GetBytes(drawn ?? throw new InvalidOperationException("Nothing has been drawn yet."));
        }
    }

    private readonly string desktop = Directory.CreateTempSubdirectory("grillhouse-photos-").FullName;
    private readonly HeadlessHost host;
    private readonly WorldScope scope;

    public ScreenCaptureSavesTests()
    {
        var device = Devices.Headless(new DateTime(2026, 12, 5, 10, 0, 0), desktopFolder: desktop);
        host = new HeadlessHost(new WorldSetup { Store = new MemoryStateStore(), Device = device, RethrowErrors = true }, [CaptureScene.Definition]);
        scope = host.World.Enter();
    }

    public void Dispose()
    {
        scope.Dispose();
        host.Dispose();
        Directory.Delete(desktop, recursive: true);
    }

    private string Photos => Path.Combine(desktop, ScreenCaptureSaves.PastaPadrao);

    /// <summary>
    /// The cast needs a device that logs to a MemoryLog, as the headless one does; another kind of
    /// log would throw here.
    /// </summary>
    private IReadOnlyList<LogEntry> Log => ((MemoryLog)host.World.Device.Log).Entries;

    /// <summary>
    /// Models and screen are in place before the tool is added, so it finds both whenever it first
    /// looks for them.
    /// </summary>
    private (ScreenCaptureSaves Tool, DrawnFrames Screen) Studio(params string[] models)
    {
        var studio = host.World.CreateObject("Studio");
        foreach (var name in models)
        {
            host.World.CreateObject(name, studio.transform);
        }
        var screen = new DrawnFrames(studio.transform);
        host.World.GetSystem<Screen>().capture = screen;
        return (studio.AddComponent<ScreenCaptureSaves>(), screen);
    }

    /// <summary>Runs frames as a window does, drawing each.</summary>
    private void Frames(DrawnFrames screen, int count)
    {
        for (var i = 0; i < count; i++)
        {
            host.World.Step(HeadlessHost.DefaultFrameTime, screen.Draw);
        }
    }

    private string Photo(int number) => File.ReadAllText(Path.Combine(Photos, ScreenCaptureSaves.NomeDaFoto(number)));

    [Fact]
    public void Three_models_give_photos_0_1_and_2_one_a_frame_each_showing_its_model_alone()
    {
        var (tool, screen) = Studio("A", "B", "C");

        Frames(screen, 3);

        Assert.True(tool.terminado);
        Assert.Null(tool.falha);
        // Sorted because GetFiles promises no order.
        Assert.Equal(["imgSand_0.png", "imgSand_1.png", "imgSand_2.png"], Directory.GetFiles(Photos).Select(Path.GetFileName).Order());
        Assert.Equal(["A@1", "B@2", "C@3"], [Photo(0), Photo(1), Photo(2)]);
        // This entry is logged as an error once in a run that otherwise succeeds, so it does not
        // set falha.
        Assert.Equal([ScreenCaptureSaves.SemAnterior], Log.Where(entry => entry.Level == LogLevel.Error).Select(entry => entry.Message));
        Assert.Equal(3, Log.Count(entry => entry.Level == LogLevel.Info && entry.Message == "Local: " + desktop));
        // The last model stays shown.
        Assert.Equal([false, false, true], tool.transform.children.Select(child => child.gameObject.activeSelf));
    }

    [Fact]
    public void A_second_run_replaces_the_photos_of_the_same_numbers()
    {
        Directory.CreateDirectory(Photos);
        // The old text is the longer one, so writing over it without cutting the file would leave
        // a tail and fail the comparison.
        File.WriteAllText(Path.Combine(Photos, "imgSand_1.png"), "an older photo, longer than the new one");
        var (_, screen) = Studio("A", "B");

        Frames(screen, 2);

        Assert.Equal("B@2", Photo(1));
    }

    [Fact]
    public void Without_models_nothing_is_captured_or_made_and_the_run_ends_at_once()
    {
        var (tool, screen) = Studio();

        Frames(screen, 1);

        Assert.True(tool.terminado);
        Assert.Equal(0, screen.captures);
        // The folder is made only once there is a photo to put in it.
        Assert.False(Directory.Exists(Photos));
        Assert.Empty(Log);
    }

    [Fact]
    public void A_folder_that_cannot_be_made_stops_the_run_at_the_first_photo_and_says_why_once()
    {
        // A plain file sits where the parent folder should be, so making "photos" below it must
        // fail.
        var file = Path.Combine(desktop, "a file");
        File.WriteAllText(file, "");
        var (tool, screen) = Studio("A", "B");
        tool.pastaSaida = Path.Combine(file, "photos");

        Frames(screen, 3);

        Assert.True(tool.terminado);
        // Three frames were run for two models, so a single capture shows that the failure ended
        // the run before B.
        Assert.Equal(1, screen.captures);
        var errors = Log.Where(entry => entry.Level == LogLevel.Error).Select(entry => entry.Message).ToList();
        Assert.Equal(2, errors.Count);
        Assert.Equal(ScreenCaptureSaves.SemAnterior, errors[0]);
        Assert.Equal(tool.falha, errors[1]);
        Assert.StartsWith($"Could not save the sandwich photo imgSand_0.png in {tool.pastaSaida}: ", tool.falha);
    }

    [Fact]
    public void The_capture_scene_photographs_every_catalogue_sandwich_in_catalogue_order()
    {
        host.Load(CaptureScene.Name);
        var tool = host.World.FindObjectOfType<ScreenCaptureSaves>()!;
        var screen = new DrawnFrames(tool.transform);
        // The screen is swapped after the load and before the first frame, so the first photo
        // already comes from DrawnFrames.
        host.World.GetSystem<Screen>().capture = screen;

        Frames(screen, SandwichContent.BuiltIn.Count);
        Assert.True(tool.terminado);

        var recipes = SandwichContent.BuiltIn;
        Assert.Equal(recipes.Count, Directory.GetFiles(Photos).Length);
        for (var i = 0; i < recipes.Count; i++)
        {
            // Photos count from 0 and frames from 1: recipe 0 is drawn in frame 1 and saved as
            // photo 0.
            Assert.Equal($"Sandwich {recipes[i].Id}@{i + 1}", Photo(i));
        }
        Assert.NotNull(host.World.FindWithTag(Camera.MainCameraTag));
    }
}
