using System.Numerics;
using Grillhouse.Platform.Runtime;

namespace Grillhouse.Game.Floor;

/// <summary>
/// Now and then puts a power-up on one of the spots: every <see cref="freqSpawn"/> seconds a check creates one with
/// <see cref="chanceSpawn"/> percent chance, unless one still lies on the floor. The first check comes a full
/// period after the start, and every check, creating or not, waits a full period again.
/// </summary>
public sealed class PowerUpsManager : Component
{
    /// <summary>The template; its copies carry the tag <see cref="PowerUpManager.Tag"/>.</summary>
    public Prefab? modeloPowerUp { get; set; }

    /// <summary>Seconds between two checks.</summary>
    public float freqSpawn { get; set; } = 45;

    /// <summary>Percent chance that a check creates a power-up: 5 makes one about every 15 minutes of play.</summary>
    public float chanceSpawn { get; set; } = 5;

    public List<Transform> locaisSpawn { get; set; } = [];

    /// <summary>Seconds left to the next check.</summary>
    public float auxTempo { get; set; }

    // Every power-up comes from here, so the check looks through these rather than through every object of the scene.
    private readonly List<GameObject> copias = [];

    protected override void Start() => auxTempo = freqSpawn;

    protected override void Update()
    {
        auxTempo -= World.Time.deltaTime;
        if (auxTempo > 0)
        {
            return;
        }
        if (!NoChao() && chanceSpawn > World.Random.Range(0, 100))
        {
            Spawn();
        }
        auxTempo = freqSpawn;
    }

    /// <summary>A spot drawn uniformly; the manager's own place when it has none.</summary>
    public Vector3 LocalSpawn() =>
        locaisSpawn.Count == 0 ? transform.position : locaisSpawn[World.Random.Range(0, locaisSpawn.Count)].position;

    /// <summary>A fresh copy of the template on a spot, unturned, under the manager.</summary>
    public void Spawn()
    {
        if (modeloPowerUp is null)
        {
            return;
        }
        var copy = World.Instantiate(modeloPowerUp, transform);
        copias.Add(copy);
        copy.transform.position = LocalSpawn();
        copy.transform.rotation = Quaternion.Identity;
    }

    /// <summary>Whether a power-up is still out, as the tag search of the scene would find it.</summary>
    private bool NoChao()
    {
        copias.RemoveAll(static copia => copia.IsDestroyed);
        return copias.Exists(static copia => copia.tag == PowerUpManager.Tag && copia.activeInHierarchy);
    }
}
