using System.Numerics;
using Grillhouse.Platform.Physics;
using Grillhouse.Platform.Runtime;

namespace Grillhouse.Game.Floor;

/// <summary>A zone that returns what walks into it (the cook, by default) to a fixed place.</summary>
public sealed class SendBackToStoreScript : Component
{
    public Vector3 posicaoParaVoltar { get; set; }
    public string TagParaTransportar { get; set; } = PlayerControl.Tag;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.gameObject.tag == TagParaTransportar)
        {
            MandarParaPosicao(other.gameObject.transform);
        }
    }

    public void MandarParaPosicao(Transform target) => target.position = posicaoParaVoltar;
}
