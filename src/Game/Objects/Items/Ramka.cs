using Nightlatch.Game.Core;
using Nightlatch.Game.Shell;
using Nightlatch.Game.Texts;

namespace Nightlatch.Game.Objects.Items;

/// <summary>The photo frame: a birthday date on it whose year is the alarm code.</summary>
public sealed class Ramka : CarryItem
{
    /// <summary>The 3D text on the frame.</summary>
    public GameObject? BithdayText;

    public const string DatePrefix = "27.10.";

    public override string SelectionName => "Ramka";

    // Runs before the first frame, after the load-game object has made the code.
    protected override void SetUp()
    {
        base.SetUp();
        var text = BithdayText?.GetComponent<TextMesh>() ?? GetComponentInChildren<TextMesh>();
        if (text is not null) text.Text = DatePrefix + VariblesGlobal.G2_password_alarm;
    }

    public override void TakeObject()
    {
        infoboxText.Show(VariblesGlobalText.Text91 + " " + VariblesGlobal.G2_password_alarm);
        base.TakeObject();
    }
}
