using Grillhouse.Platform.Runtime;

namespace Grillhouse.Platform.Ui;

public static class UiWorldExtensions
{
    /// <summary>The world's interface events: pointer delivery, key bindings, joysticks.</summary>
    public static UiEventSystem Ui(this World world) => world.GetSystem<UiEventSystem>();
}
