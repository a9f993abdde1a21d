using Grillhouse.Platform.Runtime;

namespace Grillhouse.Platform.Ui;

/// <summary>
/// Settings for a whole branch of the interface: its opacity multiplies down the tree; with
/// <see cref="interactable"/> off no control inside can be used (they show greyed); with
/// <see cref="blocksRaycasts"/> off the pointer passes through the branch to whatever lies beneath.
/// A disabled group has no effect.
/// </summary>
public sealed class UiGroup : Component
{
    private float opacity = 1;

    public float alpha
    {
        get => opacity;
        set => opacity = Math.Clamp(value, 0f, 1f);
    }

    public bool interactable { get; set; } = true;
    public bool blocksRaycasts { get; set; } = true;

    /// <summary>False when an enabled group on the object or an ancestor turns interaction off.</summary>
    internal static bool AllowsInteraction(GameObject gameObject)
    {
        for (var t = gameObject.transform; t is not null; t = t.parent)
        {
            foreach (var component in t.gameObject.Components)
            {
                if (component is UiGroup { enabled: true, interactable: false, IsDestroyed: false })
                {
                    return false;
                }
            }
        }
        return true;
    }
}
