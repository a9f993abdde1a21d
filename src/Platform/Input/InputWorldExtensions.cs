using Grillhouse.Platform.Runtime;

namespace Grillhouse.Platform.Input;

public static class InputWorldExtensions
{
    /// <summary>The world's input: what the host fed it for the current frame.</summary>
    public static InputSystem Input(this World world) => world.GetSystem<InputSystem>();
}
