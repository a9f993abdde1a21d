using System.Numerics;
using Grillhouse.Game.Art;
using Grillhouse.Game.Content;
using Grillhouse.Game.Floor;
using Grillhouse.Platform.Input;
using Grillhouse.Platform.Physics;
using Grillhouse.Platform.Rendering;
using Grillhouse.Platform.Runtime;
using Grillhouse.Platform.Ui;

namespace Grillhouse.Game.Scenes.PlayArea;

/// <summary>
/// The cook on the restaurant floor in the saved look, walked by the stick, and the main camera trailing it from where
/// the restaurant placed it. The room is 20 units across, so the cook walks slower than the component's default of 20
/// units a second.
/// </summary>
public static class CookBuilder
{
    public static readonly Vector3 Start = new(0, 0, -2);
    public const float Speed = 7;
    private const float Radius = 0.4f;

    /// <summary>Builds the cook in <paramref name="looks"/>, the shipped skins unless given.</summary>
    public static PlayerControl Build(World world, Camera camera, Joystick joystick, UiGroup controls, IReadOnlyList<SkinEntry>? looks = null)
    {
        var cook = CookModel.Build(world, looks ?? SkinContent.BuiltIn);
        var wardrobe = cook.AddComponent<PlayerSkinLoader>();
        wardrobe.skins.AddRange(cook.transform.children.Select(child => child.gameObject));
        cook.tag = PlayerControl.Tag;
        cook.transform.position = Start;
        // Facing the camera, so a new game greets the player.
        cook.transform.rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);
        var body = cook.AddComponent<Rigidbody>();
        var collider = cook.AddComponent(new CapsuleCollider { center = new(0, CookModel.Height / 2, 0), radius = Radius, height = CookModel.Height });
        var control = cook.AddComponent(new PlayerControl
        {
            rb = body,
            tf = cook.transform,
            capsuleCol = collider,
            anim = cook.GetComponent<Animator>(),
            joystick = joystick,
            cnvsGroup = controls,
            veloPlayer = Speed,
        });

        camera.gameObject.AddComponent(new CameraFollow { target = cook.transform, offset = camera.transform.position - Start });
        return control;
    }
}
