using Grillhouse.Platform.Runtime;
using Grillhouse.Platform.Ui;

namespace Grillhouse.Platform.Input;

/// <summary>
/// A desktop shortcut: pressing <see cref="key"/> presses <see cref="button"/> (by default the button on this
/// object), only while the binding and the button are shown and the button is usable. Among bindings of the
/// same key the one whose button is drawn on top decides (see <see cref="UiEventSystem"/>).
/// </summary>
public sealed class KeyBinding : Component
{
    public Key key { get; set; } = Key.Escape;
    public UiButton? button { get; set; }

    internal UiButton? target => button ?? gameObject.GetComponent<UiButton>();

    protected internal override void OnEnable() => World.Ui().Add(this);

    protected internal override void OnDisable() => World.Ui().Remove(this);
}
