using Grillhouse.Platform.Runtime;

namespace Grillhouse.Game.Floor;

/// <summary>
/// Sends a street car off from a random starting point every few seconds, from a pool of ten made once at start.
/// A departure finding every car on the street is skipped, not kept for later; a car frees itself when its time is up.
/// </summary>
public sealed class SpawnerCarros : Component
{
    public const int PoolSize = 10;

    /// <summary>Seconds from start to the first departure.</summary>
    public const float FirstSpawn = 2;

    public Prefab? modeloCarro { get; set; }

    /// <summary>Seconds between departures, read once at start.</summary>
    public float freqSpawn { get; set; } = 4;

    /// <summary>Each gives a car its position and its heading.</summary>
    public List<Transform> posicoesSpawn { get; } = [];

    public List<GameObject> carrosDisponiveis { get; } = [];

    protected override void Start()
    {
        InicializarCarros();
        InvokeRepeating(SpawnarCarro, FirstSpawn, freqSpawn);
    }

    public void InicializarCarros()
    {
        if (modeloCarro is null)
        {
            return;
        }
        for (var i = 0; i < PoolSize; i++)
        {
            var copy = World.Instantiate(modeloCarro, transform);
            copy.SetActive(false);
            carrosDisponiveis.Add(copy);
        }
    }

    public void SpawnarCarro()
    {
        if (posicoesSpawn.Count > 0)
        {
            RequisitarCliente(posicoesSpawn[World.Random.Range(0, posicoesSpawn.Count)]);
        }
    }

    /// <summary>Places the first free car, in pool order, at the start's position and heading.</summary>
    public void RequisitarCliente(Transform start)
    {
        var free = carrosDisponiveis.Find(c => !c.activeSelf);
        if (free is null)
        {
            return;
        }
        free.transform.position = start.position;
        free.transform.rotation = start.rotation;
        free.SetActive(true);
    }
}
