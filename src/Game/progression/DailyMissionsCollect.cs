using Grillhouse.Platform.Runtime;

namespace Grillhouse.Game.Progression;

/// <summary>
/// The mission counter every countable event reports to, and the missions notification marker it replays when
/// a mission reaches its target.
/// </summary>
public sealed class DailyMissionsCollect : Component
{
    /// <summary>The marker on the missions button; hidden and shown again to replay its appearing pop.</summary>
    public GameObject? imgNotificacao { get; set; }

    /// <summary>
    /// Counts events of a mission kind one by one; the one that reaches a target replays the marker, and
    /// the rest of the events are dropped.
    /// </summary>
    public static void ContarMissao(string idMissao, int quantidade)
    {
        for (var i = 0; i < quantidade; i++)
        {
            if (DailyMissionsManager.ContarMissao(idMissao))
            {
                // The missions screen may be closed (hidden) while its marker on the game screen is in view.
                World.Current.FindObjectOfType<DailyMissionsCollect>(includeInactive: true)?.AtivarNotificacao();
                return;
            }
        }
    }

    public void AtivarNotificacao()
    {
        if (imgNotificacao is null || imgNotificacao.IsDestroyed)
        {
            return;
        }
        imgNotificacao.SetActive(false);
        imgNotificacao.SetActive(true);
    }
}
