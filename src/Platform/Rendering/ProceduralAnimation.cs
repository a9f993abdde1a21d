using System.Numerics;
using Grillhouse.Platform.Runtime;

namespace Grillhouse.Platform.Rendering;

/// <summary>
/// Animates a model built from primitives by its animator's parameters: the speed float makes the body bob and
/// the limbs swing as it walks; at rest the idle integer picks one of four idle motions (breathing, swaying,
/// looking about, nodding). It poses only the body and limb parts, so the object itself stays where the game put it,
/// and only in frames that draw; the motion runs on in the others, so the next drawn pose is where it would have been.
/// </summary>
public sealed class ProceduralAnimation : Component
{
    private const int IdleVariants = 4;
    private const float ToRadians = MathF.PI / 180f;

    private Vector3 bodyRestPosition;
    private Quaternion bodyRestRotation = Quaternion.Identity;
    private Quaternion[] leftRest = [];
    private Quaternion[] rightRest = [];
    private float walk;
    private float walkPhase;
    private float idleTime;

    /// <summary>Read from this object when left empty.</summary>
    public Animator? animator { get; set; }

    /// <summary>The part that bobs and sways, usually the pivot that holds the whole figure.</summary>
    public Transform? body { get; set; }

    /// <summary>Limbs that swing forward together, and those that swing back meanwhile; they turn about their own X axis.</summary>
    public List<Transform> leftLimbs { get; } = [];
    public List<Transform> rightLimbs { get; } = [];

    public string speedParameter { get; set; } = "Speed_f";
    public string idleParameter { get; set; } = "Animation_int";

    /// <summary>Steps per second at a speed of 1.</summary>
    public float stepsPerSecond { get; set; } = 3f;

    /// <summary>Rise of the body at each step, in the body's parent's units.</summary>
    public float bobHeight { get; set; } = 0.08f;

    public float swingDegrees { get; set; } = 35f;
    public float idleDegrees { get; set; } = 5f;

    protected internal override void Start()
    {
        animator ??= gameObject.GetComponent<Animator>();
        if (body is not null)
        {
            bodyRestPosition = body.localPosition;
            bodyRestRotation = body.localRotation;
        }
        leftRest = leftLimbs.ConvertAll(static t => t.localRotation).ToArray();
        rightRest = rightLimbs.ConvertAll(static t => t.localRotation).ToArray();
    }

    protected internal override void LateUpdate()
    {
        if (animator is null)
        {
            return;
        }
        var deltaTime = World.Time.deltaTime * animator.speed;
        var target = Math.Clamp(animator.GetFloat(speedParameter), 0f, 1f);
        // Eased so that starting and stopping do not snap the pose.
        walk += (target - walk) * Math.Min(1f, deltaTime * 10f);
        walkPhase = (walkPhase + deltaTime * stepsPerSecond * MathF.PI * walk) % MathF.Tau;
        idleTime += deltaTime;
        if (!World.IsDrawingFrame)
        {
            // The pose is only ever seen drawn: a headless frame keeps the motion's clock and skips the posing.
            return;
        }

        var swing = MathF.Sin(walkPhase) * swingDegrees * walk * ToRadians;
        Pose(leftLimbs, leftRest, swing);
        Pose(rightLimbs, rightRest, -swing);
        if (body is null)
        {
            return;
        }
        var (lift, idleTurn) = Idle(animator.GetInteger(idleParameter));
        var rest = 1f - walk;
        body.localPosition = bodyRestPosition + new Vector3(0, MathF.Abs(MathF.Sin(walkPhase)) * bobHeight * walk + lift * rest, 0);
        body.localRotation = Quaternion.Slerp(Quaternion.Identity, idleTurn, rest) * bodyRestRotation;
    }

    private (float lift, Quaternion turn) Idle(int variant)
    {
        var angle = idleDegrees * ToRadians;
        return (((variant % IdleVariants) + IdleVariants) % IdleVariants) switch
        {
            0 => (MathF.Sin(idleTime * MathF.Tau * 0.35f) * bobHeight * 0.3f, Quaternion.Identity),
            1 => (0f, Quaternion.CreateFromYawPitchRoll(0, 0, MathF.Sin(idleTime * MathF.Tau * 0.5f) * angle)),
            2 => (0f, Quaternion.CreateFromYawPitchRoll(MathF.Sin(idleTime * MathF.Tau * 0.2f) * angle * 4f, 0, 0)),
            _ => (0f, Quaternion.CreateFromYawPitchRoll(0, MathF.Sin(idleTime * MathF.Tau * 0.6f) * angle, 0)),
        };
    }

    private static void Pose(List<Transform> limbs, Quaternion[] rest, float angle)
    {
        var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitX, angle);
        for (var i = 0; i < limbs.Count && i < rest.Length; i++)
        {
            limbs[i].localRotation = rest[i] * turn;
        }
    }
}
