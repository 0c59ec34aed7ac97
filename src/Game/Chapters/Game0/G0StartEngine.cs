using Nightlatch.Game.Core;
using Nightlatch.Game.Shell;
using Nightlatch.Game.Texts;

namespace Nightlatch.Game.Chapters.Game0;

/// <summary>
/// The starter: with the chain on the engine, petrol in it and the boy freed it wins the chapter.
/// Otherwise every missing condition is named, in the order chain, petrol, boy.
/// </summary>
public sealed class G0StartEngine : Behaviour, ITakeObject
{
    public GameObject? G0Finish;
    public GameObject? Boy;

    /// <summary>The engine turning over and dying, when there is petrol but something else is missing.</summary>
    public const string StallSound = "Sound/EngineStall";

    public override void Start()
    {
        Boy ??= GameObject.Find("gm_boy");
        if (!Boy) Debug.LogWarning("G0StartEngine: no \"gm_boy\" in the scene; the engine cannot be started");
        G0Hand.Show(G0Finish, false);
    }

    /// <summary>The boy's state; -1 when there is no boy.</summary>
    int BoyState => Boy ? (Boy!.GetComponent<Nightlatch.Game.Enemies.Boy>()?.State ?? -1) : -1;

    public void TakeObject()
    {
        bool chain = VariblesGlobal.G0_Engine_Cepp != 0;
        bool petrol = VariblesGlobal.G0_Engine_Benzin != 0;
        bool boyFree = BoyState == 1;
        if (!chain) infoboxText.Show(VariblesGlobalText.Text16);
        if (!petrol) infoboxText.Show(VariblesGlobalText.Text17);
        if (!boyFree) infoboxText.Show(VariblesGlobalText.Text18);
        if (!chain || !petrol || !boyFree)
        {
            // It turns over and dies: the player hears that it will run once everything is there.
            if (petrol) Spawn.Sound(StallSound, 3f, Transform.Position);
            return;
        }

        Spawn.Sound("Sound/DestrWooden", 4f, Transform.Position);
        var fade = Spawn.UnderCanvas("UI/PanelBlackWhite", GameObject.Find("Canvas"));
        if (fade is not null) EngineObject.Destroy(fade, 3f);
        VariblesGlobal.WinWin = true;
        G0Hand.Show(G0Finish, true);
    }
}
