using Grillhouse.Game.Core;
using Grillhouse.Platform.Runtime;

namespace Grillhouse.Game.Floor;

/// <summary>
/// Lets customers in from a fixed pool made at start: more the more menu slots are loaded (each slot weighs more than
/// the one before), twice as many while the popularity boost runs, one per attempt. It never sends anyone out; a
/// customer ends its own visit by deactivating, which frees its pool copy.
/// </summary>
public sealed class SpawnerClientes : Component
{
    /// <summary>Seconds from start to the first attempt.</summary>
    public const float FirstSpawn = 0.5f;

    private static readonly int[] SlotWeights = [10, 20, 30, 40];

    public Prefab? modeloCliente { get; set; }
    public Transform? spawnPoint { get; set; }
    public int qtdTotaisClientes { get; set; } = 250;
    public float freqSpawn { get; set; } = 1.5f;
    public int qtdAtualPossivel { get; private set; }
    public List<GameObject> clientesDisponiveis { get; } = [];

    protected override void Start()
    {
        InicializarClientes();
        PegarNovaQtdAtual();
        InvokeRepeating(SpawnarCliente, FirstSpawn, freqSpawn);
    }

    /// <summary>Makes every copy once, hidden, so play never creates or destroys a customer.</summary>
    public void InicializarClientes()
    {
        if (modeloCliente is null)
        {
            return;
        }
        for (var i = 0; i < qtdTotaisClientes; i++)
        {
            var copy = World.Instantiate(modeloCliente, transform);
            copy.SetActive(false);
            clientesDisponiveis.Add(copy);
        }
    }

    /// <summary>A slot counts once its key exists, whatever it holds.</summary>
    public void PegarNovaQtdAtual()
    {
        var store = World.Store;
        var allowed = 0;
        for (var slot = 0; slot < SlotWeights.Length; slot++)
        {
            if (store.contains(MenuKeys.SandCarregado(slot)))
            {
                allowed += SlotWeights[slot];
            }
        }
        qtdAtualPossivel = store.readFloat(MenuKeys.BoostTimer) > 0 ? allowed * 2 : allowed;
    }

    public int ClientesAtivos() => clientesDisponiveis.Count(c => c.activeSelf);

    public void RequisitarCliente(System.Numerics.Vector3 position)
    {
        var free = clientesDisponiveis.FirstOrDefault(c => !c.activeSelf);
        if (free is null)
        {
            return;
        }
        free.transform.position = position;
        free.SetActive(true);
    }

    public void SpawnarCliente()
    {
        PegarNovaQtdAtual();
        if (ClientesAtivos() < qtdAtualPossivel)
        {
            RequisitarCliente((spawnPoint ?? transform).position);
        }
    }
}
