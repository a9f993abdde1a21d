using System.Numerics;
using Grillhouse.Platform.Rendering;
using Grillhouse.Platform.Runtime;

namespace Grillhouse.Game.Floor;

/// <summary>
/// A billboard: late in every frame, after the camera has moved, its forward is turned the way the camera looks,
/// upright, so a sign or icon always shows the camera its face (built on its -Z side).
/// </summary>
public sealed class LookAtCameraScript : Component
{
    /// <summary>The camera to face; the main camera when left empty.</summary>
    public Transform? cameraTF { get; set; }

    // Where it stood, the way the camera looked and the turn it took last time: while none of them changed, turning
    // again gives the same turn.
    private Vector3 posicaoVirada;
    private Vector3 frenteVirada;
    private Quaternion rotacaoVirada;
    private bool virado;

    protected override void Start() => cameraTF ??= World.FindWithTag(Camera.MainCameraTag)?.transform;

    protected override void LateUpdate()
    {
        if (cameraTF is null)
        {
            return;
        }
        var posicao = transform.position;
        var frente = cameraTF.forward;
        if (virado && posicao == posicaoVirada && frente == frenteVirada && transform.rotation == rotacaoVirada)
        {
            return;
        }
        transform.LookAt(posicao + frente);
        (posicaoVirada, frenteVirada, rotacaoVirada, virado) = (posicao, frente, transform.rotation, true);
    }
}
