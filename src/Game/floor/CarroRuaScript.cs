using Grillhouse.Platform.Runtime;

namespace Grillhouse.Game.Floor;

/// <summary>
/// A car of the street: on every activation it draws a look and starts its time, drives straight along its own
/// heading, and hides itself when the time is up, which hands it back to its pool. The drive-thru car is the same
/// car standing still at the window, leaving sooner.
/// </summary>
public sealed class CarroRuaScript : Component
{
    public const float StreetTime = 16;
    public const float DriveThruTime = 8;

    /// <summary>The looks; exactly one is shown at a time.</summary>
    public List<GameObject> skins { get; } = [];

    /// <summary>World units a second.</summary>
    public float veloCarro { get; set; } = 15;

    public bool isDriveThru { get; set; }

    /// <summary>Seconds left before the car leaves the scene.</summary>
    public float timer { get; set; }

    protected override void OnEnable()
    {
        EscolherSkin();
        timer = isDriveThru ? DriveThruTime : StreetTime;
    }

    protected override void Update()
    {
        timer -= World.Time.deltaTime;
        if (!isDriveThru)
        {
            Andar();
        }
        if (timer <= 0)
        {
            DesabilitarVeiculo();
        }
    }

    public void EscolherSkin()
    {
        if (skins.Count == 0)
        {
            return;
        }
        skins.ForEach(skin => skin.SetActive(false));
        skins[World.Random.Range(0, skins.Count)].SetActive(true);
    }

    /// <summary>A direct move of the transform: nothing steers the car or pushes it aside.</summary>
    public void Andar() => transform.position += transform.forward * veloCarro * World.Time.deltaTime;

    public void DesabilitarVeiculo() => gameObject.SetActive(false);
}
