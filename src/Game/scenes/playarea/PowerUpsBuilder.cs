using System.Numerics;
using Grillhouse.Game.Art;
using Grillhouse.Game.Content;
using Grillhouse.Game.Floor;
using Grillhouse.Game.Presentation;
using Grillhouse.Platform.Physics;
using Grillhouse.Platform.Rendering;
using Grillhouse.Platform.Runtime;

namespace Grillhouse.Game.Scenes.PlayArea;

/// <summary>
/// The power-ups: the manager with the spots the spots file names, the burst it leaves where one is collected, and
/// the template: a trigger the cook walks into, each prize's model hovering, spinning and pulsing over a coloured
/// halo on the floor.
/// </summary>
public static class PowerUpsBuilder
{
    /// <summary>The model's centre above the floor: at the cook's chest, clear of the tiles as it spins.</summary>
    public const float Hover = 1f;

    /// <summary>Reach of the trigger about the model's centre, in world units.</summary>
    public const float Reach = 0.8f;

    /// <summary>The models are built about 0.9 across; half as large again, they read from the camera's height.</summary>
    private const float ModelSize = 1.5f;

    private const float Spin = 90;

    public static PowerUpsManager Build(World world) => Build(world, PowerUpContent.BuiltIn);

    public static PowerUpsManager Build(World world, IReadOnlyList<Vector3> spots)
    {
        var holder = world.CreateObject("Power-ups");
        var places = new List<Transform>();
        for (var i = 0; i < spots.Count; i++)
        {
            var place = world.CreateObject($"Spot {i}", holder.transform);
            place.transform.position = spots[i];
            places.Add(place.transform);
        }
        var burst = Burst(world, holder.transform);
        var bank = SoundBank.BuiltIn;
        var template = new Prefab(PowerUpManager.Tag, w => Template(w, burst, bank));
        return holder.AddComponent(new PowerUpsManager { modeloPowerUp = template, locaisSpawn = places });
    }

    private static GameObject Template(World world, ParticleEmitter burst, SoundBank bank)
    {
        var powerUp = world.CreateObject(PowerUpManager.Tag);
        powerUp.tag = PowerUpManager.Tag;
        powerUp.AddComponent(new SphereCollider { isTrigger = true, center = new(0, Hover, 0), radius = Reach });
        var look = world.CreateObject("Look", powerUp.transform);
        look.transform.localPosition = new Vector3(0, Hover, 0);
        look.AddComponent(new ObjectRotator { rotateY = true, rotateZ = false, veloRotacao = Spin });
        look.AddComponent<AlteradorDeTamanho>();
        // The pulse sets the look's own scale, so the models' size sits one level down.
        var size = world.CreateObject("Size", look.transform);
        size.transform.localScale = new Vector3(ModelSize);

        var woods = ChestLooks.Woods;
        List<GameObject> Prize(GameObject model, Rgba glow)
        {
            List<GameObject> parts = [model, Halo(world, powerUp.transform, model.name, glow)];
            parts.ForEach(part => part.SetActive(false));
            return parts;
        }
        powerUp.AddComponent(new PowerUpManager
        {
            coisasComum = Prize(PowerUpModels.Chest(world, "Common chest", size.transform, woods[0]), Palette.Mustard),
            coisasIncomum = Prize(PowerUpModels.Money(world, "Money", size.transform), Palette.Lettuce),
            coisasEpico = Prize(PowerUpModels.Chest(world, "Epic chest", size.transform, woods[1]), Palette.Rarities[3]),
            coisasLendario = Prize(PowerUpModels.Chest(world, "Legendary chest", size.transform, woods[2]), Palette.Rarities[4]),
            somSpawn = bank.PowerUpAppeared,
            somColetouComum = bank.PowerUpCollected,
            somColetouIncomum = bank.Purchases[0],
            somColetouEpico = bank.PowerUpCollectedRare,
            somColetouLendario = bank.PowerUpCollectedRare,
            explosao = burst,
        });
        return powerUp;
    }

    /// <summary>A see-through disc on the tiles in the prize's colour, so the power-up stands out on the checked floor.</summary>
    private static GameObject Halo(World world, Transform parent, string prize, Rgba glow) =>
        new ModelBuilder(world, prize + " halo", parent) { castShadows = false }
            .Part("Disc", Primitive.Cylinder, new(0, 0.02f, 0), new(2f, 0.02f, 2f), new Material(glow.WithAlpha(0.6f), prize + " halo"))
            .Build();

    /// <summary>A short fountain of gold and cream sparks rising off the halo; silent until a power-up is collected.</summary>
    private static ParticleEmitter Burst(World world, Transform parent) =>
        world.CreateObject("Pickup burst", parent).AddComponent(new ParticleEmitter
        {
            emitting = false, emissionRate = 0, maxParticles = 120, lifetime = 0.8f,
            shape = ParticleShape.Cone, radius = 0.6f, direction = Vector3.UnitY, spreadAngle = 40,
            startSpeed = 7, speedVariation = 0.5f, gravity = 10, startSize = 0.32f, endSize = 0.08f, endAlpha = 0, spin = 240, round = false,
            colors = [Palette.Mustard, Palette.Cream, Rgba.FromBytes(250, 200, 50)],
        });
}
