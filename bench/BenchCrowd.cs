/*
 * Fills a world with a fixed, repeatable street to draw. Build sets up the camera, light and
 * floor, then creates the materials once and hands them to Customer and Car, which assemble each
 * figure from primitives through ModelBuilder. No random numbers are used: places, shirts and
 * headings all follow from the loop index, so each run builds the same scene. Customers carry an
 * animator and procedural animation, while cars get no animation component.
 */
using System.Numerics;
using Grillhouse.Platform.Rendering;
using Grillhouse.Platform.Runtime;
using Camera = Grillhouse.Platform.Rendering.Camera;

namespace Grillhouse.Bench;

/// <summary>The busy street of the draw benchmark: a floor, 250 walking customers of 6 shapes each and 10 cars of 8 shapes.</summary>
public static class BenchCrowd
{
    /// <summary>
    /// The grid in Build is 25 customers wide, so 250 makes ten full rows; more would add rows
    /// further back, towards the cars.
    /// </summary>
    public const int Customers = 250;
    public const int Cars = 10;

    public static void Build(World world)
    {
        var eye = world.CreateObject("Camera");
        eye.tag = Camera.MainCameraTag;
        eye.AddComponent<Camera>();
        eye.transform.position = new Vector3(0, 16, -22);
        eye.transform.LookAt(new Vector3(0, 0, 2));
        var sun = world.CreateObject("Sun");
        sun.AddComponent<Light>();
        // LookAt takes a point, so a direction serves here only while the light sits at the
        // origin; moving the sun first would change its angle.
        sun.transform.LookAt(Light.defaultDirection);
        new ModelBuilder(world, "Floor") { castShadows = false }
            .Part("Tiles", Primitive.Plane, Vector3.Zero, new Vector3(60, 1, 40), new Material(new Rgba(0.85f, 0.75f, 0.6f)));

        // The materials are made once, outside the loops, so that 250 customers share four shirts,
        // one skin and one trouser material.
        Material[] shirts = [.. new[] { Rgba.Red, Rgba.Green, new Rgba(0.2f, 0.4f, 0.9f), new Rgba(0.9f, 0.8f, 0.2f) }.Select(c => new Material(c))];
        var skin = new Material(new Rgba(0.95f, 0.78f, 0.62f));
        var trousers = new Material(new Rgba(0.2f, 0.2f, 0.3f));
        for (var i = 0; i < Customers; i++)
        {
            // The remainder picks the column and the quotient the row. Customer 0 stands at x
            // -16.8, z -6.4 and customer 249 at x 16.8, z 8, which leaves the cars' line at z 12
            // clear.
            var place = new Vector3((i % 25 - 12) * 1.4f, 0, (i / 25 - 4) * 1.6f);
            Customer(world, place, shirts[i % shirts.Length], skin, trousers, i);
        }
        var paint = new Material(new Rgba(0.8f, 0.1f, 0.1f));
        var glass = new Material(new Rgba(0.6f, 0.8f, 1f, 0.6f));
        var tyre = new Material(new Rgba(0.1f, 0.1f, 0.1f));
        for (var i = 0; i < Cars; i++)
        {
            // The 4.5 centres ten cars on x 0, from -22.5 to 22.5, so it has to change together
            // with Cars.
            Car(world, new Vector3((i - 4.5f) * 5f, 0, 12f), paint, glass, tyre);
        }
    }

    private static void Customer(World world, Vector3 place, Material shirt, Material skin, Material trousers, int index)
    {
        // Each limb hangs below a pivot at its shoulder or hip, so turning the pivot swings the
        // limb from its top end instead of about its middle.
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
        // The product is taken before the remainder, so customer 10 faces 370 % 360 = 10 degrees.
        // As 37 and 360 share no factor, no heading repeats within the 250.
        person.transform.SetLocalEuler(new Vector3(0, index * 37 % 360, 0));
        var animator = person.AddComponent<Animator>();
        animator.SetFloat("Speed_f", 1f);
        var animation = person.AddComponent<ProceduralAnimation>();
        // The names looked up from here on must match the pivots above; the exclamation marks only
        // quiet the compiler and do not check that anything was found.
        var body = person.transform.Find("Body")!;
        animation.body = body;
        // Each leg is grouped with the opposite arm, so that limbs driven together give a natural
        // walking stride.
        animation.leftLimbs.AddRange([body.Find("LeftLeg")!, body.Find("RightArm")!]);
        animation.rightLimbs.AddRange([body.Find("RightLeg")!, body.Find("LeftArm")!]);
    }

    private static void Car(World world, Vector3 place, Material paint, Material glass, Material tyre)
    {
        // The cabin ends at z 0.8, so the windscreen at 0.85 stands just in front of it and its
        // see-through glass is not buried in the box.
        var builder = new ModelBuilder(world, "Car")
            .Part("Body", Primitive.Box, new Vector3(0, 0.7f, 0), new Vector3(1.8f, 0.6f, 4f), paint)
            .Part("Cabin", Primitive.Box, new Vector3(0, 1.25f, -0.2f), new Vector3(1.6f, 0.5f, 2f), paint)
            .Part("Windscreen", Primitive.Box, new Vector3(0, 1.25f, 0.85f), new Vector3(1.5f, 0.45f, 0.05f), glass)
            .Part("Lights", Primitive.Box, new Vector3(0, 0.75f, 2f), new Vector3(1.6f, 0.15f, 0.05f), new Material(Rgba.White));
        foreach (var (x, z) in new[] { (-0.9f, 1.3f), (0.9f, 1.3f), (-0.9f, -1.3f), (0.9f, -1.3f) })
        {
            // The quarter turn about z lays the cylinder's axis across the car. The centre height
            // of 0.35 is half the 0.7 diameter, so the wheel rests on the ground.
            builder.Part("Wheel", Primitive.Cylinder, new Vector3(x, 0.35f, z), new Vector3(0.7f, 0.25f, 0.7f), tyre, new Vector3(0, 0, 90));
        }
        builder.Build().transform.position = place;
    }
}
