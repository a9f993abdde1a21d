using Grillhouse.Platform.Runtime;
using Grillhouse.Platform.Ui;

namespace Grillhouse.Showcase;

/// <summary>
/// Counts in the save the times the showcase was quit cleanly and shows the count, so the quit notice and the
/// save at quit can be seen working: closing the window or a TERM, INT or HUP adds one, a killed process none.
/// </summary>
public sealed class QuitCounter : Component
{
    public const string Key = "showcase.cleanQuits";

    public UiText? label { get; set; }

    protected override void Start()
    {
        if (label is not null)
        {
            label.text = $"Saídas limpas: {World.Store.readInt(Key)}";
        }
    }

    protected override void OnApplicationQuit() => World.Store.writeInt(Key, World.Store.readInt(Key) + 1);
}
