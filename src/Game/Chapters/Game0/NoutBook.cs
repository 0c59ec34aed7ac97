/*
 * Steps a laptop through a one-way sequence kept in State: 0 wants "NoutProvod" in the hand, 1
 * wants "Flashka", 2 gives out the password whatever is held. Start paints the first screen and
 * hides the two fitted props. Each tap then enters TakeObject, which advances at most one step; a
 * wrong or empty hand only brings up a hint and leaves State alone.
 */
using Nightlatch.Game.Core;
using Nightlatch.Game.Shell;
using Nightlatch.Game.Objects.Items;
using Nightlatch.Game.Texts;

namespace Nightlatch.Game.Chapters.Game0;

/// <summary>
/// The laptop: the cord wakes it, the USB stick opens the file, and from then on every tap shows the
/// password of the keypad door.
/// </summary>
public sealed class NoutBook : Behaviour, ITakeObject
{
    public GameObject? Provod;
    public GameObject? Fleshka;
    public GameObject? Ekran;
    public Material? mat0;
    public Material? mat1;
    public Material? mat2;
    public Material? mat3;
    public GameObject? MoveToPlayerHand;
    public int State;

    public override void Start()
    {
        MoveToPlayerHand ??= GameObject.Find("MoveToPlayerHand");
        G0Hand.Paint(Ekran, mat0);
        G0Hand.Show(Provod, false);
        G0Hand.Show(Fleshka, false);
    }

    public void TakeObject()
    {
        // Checked before any step, so a tap during a carry neither advances State nor shows a
        // hint.
        if (G0Hand.CarryInFlight(MoveToPlayerHand)) return;
        if (State == 2)
        {
            G0Hand.Paint(Ekran, mat3);
            // Read from the global on every tap, so the box follows its current value.
            infoboxText.Show(VariblesGlobalText.Text6 + " " + VariblesGlobal.G0_password_nout);
            return;
        }
        if (State == 1)
        {
            if (G0Hand.Held == "Flashka")
            {
                G0Hand.Show(Fleshka, true);
                G0Hand.Paint(Ekran, mat2);
                // This tap ends here with mat2 on the screen; the password and mat3 need one more
                // tap.
                State = 2;
                HeldItem.UseUp();
            }
            else infoboxText.Show(VariblesGlobalText.Text5);
            return;
        }
        if (G0Hand.Held == "NoutProvod")
        {
            G0Hand.Show(Provod, true);
            G0Hand.Paint(Ekran, mat1);
            State = 1;
            HeldItem.UseUp();
        }
        else infoboxText.Show(VariblesGlobalText.Text4);
    }
}
