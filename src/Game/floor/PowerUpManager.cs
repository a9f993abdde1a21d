using Grillhouse.Game.Core;
using Grillhouse.Game.Presentation;
using Grillhouse.Game.Progression;
using Grillhouse.Platform.Audio;
using Grillhouse.Platform.Physics;
using Grillhouse.Platform.Rendering;
using Grillhouse.Platform.Runtime;

namespace Grillhouse.Game.Floor;

/// <summary>
/// One power-up on the floor. Before its first frame it draws its prize by rarity, which sets its look and its
/// lifetime; the cook walking into it collects the prize, and if the cook is too slow it vanishes with the negative
/// cue. Either way it is destroyed, so collection and expiry never both happen.
/// </summary>
public sealed class PowerUpManager : Component
{
    public const string Tag = "PowerUp";

    /// <summary>The money prize; every other prize text is the store key of the chest counter it raises.</summary>
    public const string Money = "money";

    public const float MoneyPrize = 5000;
    private const float SpawnVolume = 0.4f;
    private const float CollectVolume = 0.7f;

    /// <summary>The parts of the look for each prize: a common chest, money, an epic chest, a legendary chest; all hidden in the template.</summary>
    public List<GameObject> coisasComum { get; set; } = [];
    public List<GameObject> coisasIncomum { get; set; } = [];
    public List<GameObject> coisasEpico { get; set; } = [];
    public List<GameObject> coisasLendario { get; set; } = [];

    public AudioClip? somSpawn { get; set; }
    public AudioClip? somColetouComum { get; set; }
    public AudioClip? somColetouIncomum { get; set; }
    public AudioClip? somColetouEpico { get; set; }
    public AudioClip? somColetouLendario { get; set; }

    /// <summary>Seconds left on the floor; replaced by the prize's own when it is drawn.</summary>
    public float tempoDeVida { get; set; } = 100;

    /// <summary>"numComum", "money", "numEpico" or "numLendario"; empty until drawn.</summary>
    public string tipoPremio { get; set; } = "";

    /// <summary>The burst sent out where the power-up was collected: it outlives the power-up, so it is not part of it.</summary>
    public ParticleEmitter? explosao { get; set; }

    public int particulasExplosao { get; set; } = 40;

    protected override void Start() => IniciarPowerUp();

    /// <summary>Draws the prize: a common chest 50 in 100, money 25, an epic chest 15, a legendary chest 10.</summary>
    public void IniciarPowerUp()
    {
        List<GameObject> look;
        (tipoPremio, look, tempoDeVida) = World.Random.Range(0, 100) switch
        {
            < 50 => (ChestKeys.Common, coisasComum, 120f),
            < 75 => (Money, coisasIncomum, 100f),
            < 90 => (ChestKeys.Epic, coisasEpico, 60f),
            _ => (ChestKeys.Legendary, coisasLendario, 45f),
        };
        AtivarItens(look);
        SoundManager.PlaySound(somSpawn, SpawnVolume);
    }

    public static void AtivarItens(IEnumerable<GameObject> objects)
    {
        foreach (var item in objects)
        {
            item.SetActive(true);
        }
    }

    protected override void Update()
    {
        tempoDeVida -= World.Time.deltaTime;
        if (tempoDeVida <= 0)
        {
            SoundManager.TocarSomNegativo();
            World.Destroy(gameObject);
        }
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.gameObject.tag != PlayerControl.Tag || gameObject.IsDestroyed)
        {
            return;
        }
        Premiar();
        World.Destroy(gameObject);
    }

    /// <summary>Gives the prize with its experience and mission count; a prize not drawn yet gives nothing.</summary>
    public void Premiar()
    {
        if (tipoPremio == Money)
        {
            DailyMissionsCollect.ContarMissao("moneyCollect", 1);
            SanduichesManager.SomarAoTotal(MoneyPrize);
            LevelUpManager.SomarXP(100);
            SoundManager.PlaySound(somColetouIncomum, CollectVolume);
            Burst();
            return;
        }
        (AudioClip? sound, int xp)? chest = tipoPremio switch
        {
            ChestKeys.Common => (somColetouComum, 150),
            ChestKeys.Epic => (somColetouEpico, 250),
            ChestKeys.Legendary => (somColetouLendario, 500),
            _ => null,
        };
        if (chest is not { } prize)
        {
            return;
        }
        SoundManager.PlaySound(prize.sound, CollectVolume);
        LevelUpManager.SomarXP(prize.xp);
        DailyMissionsCollect.ContarMissao("chestCollect", 1);
        StoredCounter.Raise(World.Store, tipoPremio);
        Burst();
    }

    private void Burst()
    {
        if (explosao is null || explosao.IsDestroyed)
        {
            return;
        }
        explosao.transform.position = transform.position;
        explosao.Emit(particulasExplosao);
    }
}
