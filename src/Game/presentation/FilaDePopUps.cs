using Grillhouse.Platform.Runtime;

namespace Grillhouse.Game.Presentation;

/// <summary>
/// Lets notification pop-ups take turns, so one never opens over another: a pop-up asked for while another shows
/// waits, and opens in the frame the one before it closes, in the order they were asked for. A pop-up that may
/// stay up for ever (the free-prize card, which waits for a press that may never come) gives way instead: it is
/// hidden when another is asked for, and comes back once that one has closed.
/// </summary>
public sealed class FilaDePopUps : Component
{
    private readonly List<(GameObject PopUp, bool CedeVez)> espera = [];
    private (GameObject PopUp, bool CedeVez)? atual;

    /// <summary>Shows the pop-up through the scene's queue; in a scene without one, at once.</summary>
    public static void Mostrar(GameObject popUp, bool cedeVez = false)
    {
        if (World.Current.FindObjectOfType<FilaDePopUps>() is { } fila)
        {
            fila.Pedir(popUp, cedeVez);
        }
        else
        {
            popUp.SetActive(true);
        }
    }

    /// <summary>Takes back a pop-up no longer wanted, shown or waiting: a prize card paid out some other way.</summary>
    public static void Retirar(GameObject popUp)
    {
        popUp.SetActive(false);
        World.Current.FindObjectOfType<FilaDePopUps>()?.espera.RemoveAll(e => e.PopUp == popUp);
    }

    public void Pedir(GameObject popUp, bool cedeVez = false)
    {
        if (Contem(popUp))
        {
            return;
        }
        if (Mostrando is not { } aberto)
        {
            Abrir((popUp, cedeVez));
            return;
        }
        if (aberto.CedeVez && !cedeVez)
        {
            aberto.PopUp.SetActive(false);
            espera.Insert(0, aberto);
            Abrir((popUp, cedeVez));
            return;
        }
        espera.Add((popUp, cedeVez));
    }

    public bool Contem(GameObject popUp)
    {
        if (Mostrando?.PopUp == popUp)
        {
            return true;
        }
        foreach (var (esperando, _) in espera)
        {
            if (esperando == popUp)
            {
                return true;
            }
        }
        return false;
    }

    protected override void LateUpdate()
    {
        if (Mostrando is null && espera.Count > 0)
        {
            // One that gives way would only be hidden again by the next in line: those that stay till closed go first.
            var i = espera.FindIndex(e => !e.CedeVez);
            var proximo = espera[i < 0 ? 0 : i];
            espera.RemoveAt(i < 0 ? 0 : i);
            Abrir(proximo);
        }
    }

    /// <summary>The pop-up on screen, or null once it has closed itself or been closed by its button.</summary>
    private (GameObject PopUp, bool CedeVez)? Mostrando => atual is { } a && a.PopUp.activeSelf ? a : null;

    private void Abrir((GameObject PopUp, bool CedeVez) popUp)
    {
        atual = popUp;
        popUp.PopUp.SetActive(true);
    }
}
