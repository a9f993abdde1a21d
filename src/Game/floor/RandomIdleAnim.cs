using Grillhouse.Platform.Rendering;
using Grillhouse.Platform.Runtime;

namespace Grillhouse.Game.Floor;

/// <summary>Picks a character's way of idling once, at its first start; a reused copy keeps it.</summary>
public sealed class RandomIdleAnim : Component
{
    public const string Parameter = "Animation_int";

    /// <summary>Only its length counts: the number of idle animations the animator offers.</summary>
    public List<int> possiveisAnimacoes { get; } = [];

    public Animator? anim { get; private set; }

    /// <summary>The idle drawn at start.</summary>
    public int animacao { get; private set; }

    protected override void Start()
    {
        anim = gameObject.GetComponent<Animator>();
        RodarAnimacaoAleatoria();
    }

    public void RodarAnimacaoAleatoria()
    {
        animacao = World.Random.Range(0, possiveisAnimacoes.Count);
        anim?.SetInteger(Parameter, animacao);
    }
}
