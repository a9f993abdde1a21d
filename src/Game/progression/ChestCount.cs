using System.Globalization;
using Grillhouse.Platform.Rendering;
using Grillhouse.Platform.Runtime;
using Grillhouse.Platform.Ui;

namespace Grillhouse.Game.Progression;

/// <summary>
/// How a chest count looks, shared by the counter of one kind and the total: "3!" in the held colour with the
/// size pulse running, or "0!" in the empty colour, still. The label is rewritten only when the count changes.
/// </summary>
internal struct ChestCount
{
    private int shown;
    private bool drawn;

    public void Show(int n, UiText? txt, Component? pulse, Rgba corTem, Rgba corNaoTem)
    {
        if (pulse is not null)
        {
            pulse.enabled = n > 0;
        }
        if (txt is null || (drawn && n == shown))
        {
            return;
        }
        shown = n;
        drawn = true;
        txt.text = n.ToString(CultureInfo.InvariantCulture) + "!";
        txt.colour = n > 0 ? corTem : corNaoTem;
    }
}
