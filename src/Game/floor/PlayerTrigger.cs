using Grillhouse.Platform.Physics;
using Grillhouse.Platform.Runtime;

namespace Grillhouse.Game.Floor;

/// <summary>A zone that shows one object while the cook stands inside it; everything else walking through is ignored.</summary>
public sealed class PlayerTrigger : Component
{
    public GameObject? targetParaLigar { get; set; }

    protected override void Start() => targetParaLigar?.SetActive(false);

    protected override void OnTriggerEnter(Collider other) => Show(other, true);

    protected override void OnTriggerExit(Collider other) => Show(other, false);

    private void Show(Collider other, bool shown)
    {
        if (other.gameObject.tag == PlayerControl.Tag)
        {
            targetParaLigar?.SetActive(shown);
        }
    }
}
