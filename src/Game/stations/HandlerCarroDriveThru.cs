using Grillhouse.Platform.Runtime;

namespace Grillhouse.Game.Stations;

/// <summary>
/// Shows the drive-thru car now and again once a drive-thru stand is owned: it stands 8 seconds of every 8.5, with a
/// new look each time. It waits at the window of the first owned stand; a call while it waits changes nothing.
/// </summary>
public sealed class HandlerCarroDriveThru : Component
{
    public const float FirstCall = 1;
    public const float Interval = 8.5f;

    /// <summary>The drive-thru stands' object names, in the order their windows are listed.</summary>
    public static readonly string[] Stands = ["DriveThruStand", "DriveThruStand (1)", "DriveThruStand (2)"];

    public GameObject? refCarroDriveThru { get; set; }

    /// <summary>Entry i is where the car waits for stand i; without one the car stays where it was placed.</summary>
    public List<Transform> janelas { get; } = [];

    protected override void Start() => InvokeRepeating(AtivarCarro, FirstCall, Interval);

    /// <summary>Only a stored 1 counts as owned.</summary>
    public bool VerificarSeTemDriveThru() => OwnedStand() >= 0;

    public void AtivarCarro()
    {
        var stand = OwnedStand();
        if (refCarroDriveThru is null || stand < 0 || refCarroDriveThru.activeSelf)
        {
            return;
        }
        if (stand < janelas.Count)
        {
            refCarroDriveThru.transform.position = janelas[stand].position;
            refCarroDriveThru.transform.rotation = janelas[stand].rotation;
        }
        refCarroDriveThru.SetActive(true);
    }

    private int OwnedStand() => Array.FindIndex(Stands, id => World.Store.readInt(StationKeys.OwnStation(id)) == 1);
}
