using System.Numerics;
using Grillhouse.Game.Core;
using Grillhouse.Platform.Input;
using Grillhouse.Platform.Physics;
using Grillhouse.Platform.Rendering;
using Grillhouse.Platform.Runtime;
using Grillhouse.Platform.Ui;

namespace Grillhouse.Game.Floor;

/// <summary>
/// The cook: walks in world axes along the stick's direction at a speed proportional to its deflection, turns
/// smoothly toward it, and sets the walk animation's speed value. While it walks the game screen's controls
/// fade so the floor shows through. It moves its transform directly; the physics pushes it back out of what it
/// walked into on the next fixed step, and its velocity is zeroed every frame so a push never carries over.
/// </summary>
public sealed class PlayerControl : Component
{
    /// <summary>The tag every zone of the restaurant tests.</summary>
    public const string Tag = "Player";

    public const string SpeedParameter = "Speed_f";

    /// <summary>World units per second added by each speed upgrade level.</summary>
    public const float SpeedPerLevel = 0.05f;

    /// <summary>The controls' opacity while the cook walks.</summary>
    public const float WalkingOpacity = 0.1f;

    /// <summary>
    /// Seconds of walking one stride covers at most. The physics pushes the cook out of what it walked into only after
    /// a stride, so a long one could carry it through a counter: a longer frame walks in several strides, each pushed
    /// out of the walls before the next, and covers its whole time.
    /// </summary>
    public const float LongestStride = 0.05f;

    private const float ToDegrees = 180f / MathF.PI;
    private const float SmallDeflection = 0.5f;

    public Rigidbody? rb { get; set; }
    public Transform? tf { get; set; }
    public CapsuleCollider? capsuleCol { get; set; }
    public Animator? anim { get; set; }
    public Joystick? joystick { get; set; }

    /// <summary>World units per second at full deflection.</summary>
    public float veloPlayer { get; set; } = 20;

    /// <summary>Seconds the turn takes to settle.</summary>
    public float turnSmoothness { get; set; } = 0.2f;

    public UiGroup? cnvsGroup { get; set; }

    /// <summary>Degrees about the vertical axis; 0 faces +Z, 90 faces +X.</summary>
    public float angle { get; private set; }

    /// <summary>The speed before any upgrade, taken at start.</summary>
    public float auxVelo { get; private set; }

    /// <summary>Degrees per second, carried between frames by the turn's spring.</summary>
    public float turnVelocity { get; private set; }

    public Vector3 direcaoPlayer { get; private set; }

    protected override void Start()
    {
        tf ??= transform;
        auxVelo = veloPlayer;
        AtualizarVeloPlayer();
    }

    /// <summary>Takes the speed upgrade level from the store; the speed upgrade calls it after each purchase.</summary>
    public void AtualizarVeloPlayer() => veloPlayer = auxVelo + StoredRange.Level(World.Store, FloorKeys.SpeedLevel, FloorKeys.SpeedCap) * SpeedPerLevel;

    protected override void Update() => ControlePlayer();

    /// <summary>One frame of walking.</summary>
    public void ControlePlayer()
    {
        var body = tf ?? transform;
        if (rb is not null)
        {
            rb.velocity = Vector3.Zero;
        }
        var stick = joystick?.Direction ?? Vector2.Zero;
        float animation;
        if (stick == Vector2.Zero)
        {
            SetOpacity(1);
            animation = 0;
        }
        else
        {
            SetOpacity(WalkingOpacity);
            var target = MathF.Atan2(stick.X, stick.Y) * ToDegrees;
            var velocity = turnVelocity;
            angle = AngleDamp.Step(Facing(body), target, ref velocity, turnSmoothness, World.Time.deltaTime);
            turnVelocity = velocity;
            body.rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, angle / ToDegrees);
            animation = MathF.Abs(stick.X) < SmallDeflection && MathF.Abs(stick.Y) < SmallDeflection ? 0.5f : 1f;
        }
        anim?.SetFloat(SpeedParameter, animation);
        direcaoPlayer = new Vector3(stick.X, 0, stick.Y);
        Walk(body, direcaoPlayer * veloPlayer, World.Time.deltaTime);
    }

    /// <summary>
    /// Moves by the velocity for the time in equal strides of at most <see cref="LongestStride"/>; every stride but
    /// the last is pushed out of the walls at once, and the last by the next physics step, as a single stride is.
    /// </summary>
    private void Walk(Transform body, Vector3 velocity, float seconds)
    {
        if (velocity == Vector3.Zero || seconds <= 0)
        {
            return;
        }
        var strides = (int)MathF.Ceiling(seconds / LongestStride - 1e-4f);
        var stride = velocity * (seconds / Math.Max(strides, 1));
        for (var i = 1; i < strides; i++)
        {
            body.position += stride;
            if (rb is not null)
            {
                World.Physics().PushOutOfWalls(rb);
            }
        }
        body.position += stride;
    }

    /// <summary>The way the cook faces now, about the vertical axis.</summary>
    private static float Facing(Transform body)
    {
        var forward = body.forward;
        return MathF.Atan2(forward.X, forward.Z) * ToDegrees;
    }

    private void SetOpacity(float alpha)
    {
        if (cnvsGroup is not null)
        {
            cnvsGroup.alpha = alpha;
        }
    }
}
