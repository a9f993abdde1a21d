using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Grillhouse.Desktop.Rendering;
using Grillhouse.Platform.Device;
using Grillhouse.Platform.Rendering;
using Grillhouse.Platform.Runtime;
using Grillhouse.Platform.Store;
using Raylib_cs;
using Camera = Grillhouse.Platform.Rendering.Camera;
using Material = Grillhouse.Platform.Rendering.Material;

namespace Grillhouse.Bench;

/// <summary>
/// Frames per second of a 1280×720 window with nothing in it, against the same window drawing a crowd of 250 walking
/// customers (6 shapes each) and 10 cars (8 shapes each) with shadows, frame rate unlimited.
/// Takes "--seconds N" for the length of each measure (default 3).
/// </summary>
public static class WorldDrawBench
{
    private const int Width = 1280;
    private const int Height = 720;
    private const int Customers = 250;
    private const int Cars = 10;

    public static void Run(string[] args)
    {
        var seconds = Seconds(args);
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.Msaa4xHint);
        Raylib.InitWindow(Width, Height, "Grillhouse world benchmark");
        Raylib.SetTargetFPS(0);
        try
        {
            using var world = new World(new WorldSetup { Store = new MemoryStateStore(), Device = Devices.Headless(new DateTime(2026, 12, 5)) });
            using var renderer = new WorldRenderer();
            var empty = Measure(seconds, () =>
            {
                Raylib.BeginDrawing();
                Raylib.ClearBackground(Color.SkyBlue);
                Raylib.EndDrawing();
            });
            BuildCrowd(world);
            var crowd = Measure(seconds, () => world.Step(Raylib.GetFrameTime(), () =>
            {
                Raylib.BeginDrawing();
                renderer.Draw(world, Width, Height);
                Raylib.EndDrawing();
            }));
            Console.WriteLine($"world drawing, empty window:                {empty,8:F1} frames/s");
            Console.WriteLine($"world drawing, {Customers} customers and {Cars} cars: {crowd,8:F1} frames/s  ({empty / crowd:F1}x the empty window's frame time, {renderer.DrawCalls} draw calls, {1000 / crowd:F2} ms/frame)");
        }
        finally
        {
            Raylib.CloseWindow();
        }
    }

    private static double Seconds(string[] args)
    {
        var at = Array.IndexOf(args, "--seconds");
        return at >= 0 && at + 1 < args.Length && double.TryParse(args[at + 1], CultureInfo.InvariantCulture, out var value) ? value : 3;
    }

    private static double Measure(double seconds, Action frame)
    {
        for (var i = 0; i < 30; i++)
        {
            frame();
        }
        var frames = 0;
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed.TotalSeconds < seconds)
        {
            frame();
            frames++;
        }
        return frames / clock.Elapsed.TotalSeconds;
    }

    private static void BuildCrowd(World world)
    {
        var eye = world.CreateObject("Camera");
        eye.tag = Camera.MainCameraTag;
        eye.AddComponent<Camera>();
        eye.transform.position = new Vector3(0, 16, -22);
        eye.transform.LookAt(new Vector3(0, 0, 2));
        var sun = world.CreateObject("Sun");
        sun.AddComponent<Light>();
        sun.transform.LookAt(Light.defaultDirection);
        new ModelBuilder(world, "Floor") { castShadows = false }
            .Part("Tiles", Primitive.Plane, Vector3.Zero, new Vector3(60, 1, 40), new Material(new Rgba(0.85f, 0.75f, 0.6f)));

        Material[] shirts = [.. new[] { Rgba.Red, Rgba.Green, new Rgba(0.2f, 0.4f, 0.9f), new Rgba(0.9f, 0.8f, 0.2f) }.Select(c => new Material(c))];
        var skin = new Material(new Rgba(0.95f, 0.78f, 0.62f));
        var trousers = new Material(new Rgba(0.2f, 0.2f, 0.3f));
        for (var i = 0; i < Customers; i++)
        {
            var place = new Vector3((i % 25 - 12) * 1.4f, 0, (i / 25 - 4) * 1.6f);
            Customer(world, place, shirts[i % shirts.Length], skin, trousers, i);
        }
        var paint = new Material(new Rgba(0.8f, 0.1f, 0.1f));
        var glass = new Material(new Rgba(0.6f, 0.8f, 1f, 0.6f));
        var tyre = new Material(new Rgba(0.1f, 0.1f, 0.1f));
        for (var i = 0; i < Cars; i++)
        {
            Car(world, new Vector3((i - 4.5f) * 5f, 0, 12f), paint, glass, tyre);
        }
    }

    private static void Customer(World world, Vector3 place, Material shirt, Material skin, Material trousers, int index)
    {
        var person = new ModelBuilder(world, "Customer")
            .Pivot("Body", Vector3.Zero, body => body
                .Part("Torso", Primitive.Capsule, new Vector3(0, 1.2f, 0), new Vector3(0.6f, 0.9f, 0.4f), shirt)
                .Part("Head", Primitive.Sphere, new Vector3(0, 1.9f, 0), new Vector3(0.45f), skin)
                .Pivot("LeftArm", new Vector3(-0.38f, 1.5f, 0), arm => arm.Part("Sleeve", Primitive.Capsule, new Vector3(0, -0.3f, 0), new Vector3(0.16f, 0.65f, 0.16f), shirt))
                .Pivot("RightArm", new Vector3(0.38f, 1.5f, 0), arm => arm.Part("Sleeve", Primitive.Capsule, new Vector3(0, -0.3f, 0), new Vector3(0.16f, 0.65f, 0.16f), shirt))
                .Pivot("LeftLeg", new Vector3(-0.15f, 0.8f, 0), leg => leg.Part("Trouser", Primitive.Cylinder, new Vector3(0, -0.4f, 0), new Vector3(0.2f, 0.8f, 0.2f), trousers))
                .Pivot("RightLeg", new Vector3(0.15f, 0.8f, 0), leg => leg.Part("Trouser", Primitive.Cylinder, new Vector3(0, -0.4f, 0), new Vector3(0.2f, 0.8f, 0.2f), trousers)))
            .Build();
        person.transform.position = place;
        person.transform.SetLocalEuler(new Vector3(0, index * 37 % 360, 0));
        var animator = person.AddComponent<Animator>();
        animator.SetFloat("Speed_f", 1f);
        var animation = person.AddComponent<ProceduralAnimation>();
        var body = person.transform.Find("Body")!;
        animation.body = body;
        animation.leftLimbs.AddRange([body.Find("LeftLeg")!, body.Find("RightArm")!]);
        animation.rightLimbs.AddRange([body.Find("RightLeg")!, body.Find("LeftArm")!]);
    }

    private static void Car(World world, Vector3 place, Material paint, Material glass, Material tyre)
    {
        var builder = new ModelBuilder(world, "Car")
            .Part("Body", Primitive.Box, new Vector3(0, 0.7f, 0), new Vector3(1.8f, 0.6f, 4f), paint)
            .Part("Cabin", Primitive.Box, new Vector3(0, 1.25f, -0.2f), new Vector3(1.6f, 0.5f, 2f), paint)
            .Part("Windscreen", Primitive.Box, new Vector3(0, 1.25f, 0.85f), new Vector3(1.5f, 0.45f, 0.05f), glass)
            .Part("Lights", Primitive.Box, new Vector3(0, 0.75f, 2f), new Vector3(1.6f, 0.15f, 0.05f), new Material(Rgba.White));
        foreach (var (x, z) in new[] { (-0.9f, 1.3f), (0.9f, 1.3f), (-0.9f, -1.3f), (0.9f, -1.3f) })
        {
            builder.Part("Wheel", Primitive.Cylinder, new Vector3(x, 0.35f, z), new Vector3(0.7f, 0.25f, 0.7f), tyre, new Vector3(0, 0, 90));
        }
        builder.Build().transform.position = place;
    }
}
