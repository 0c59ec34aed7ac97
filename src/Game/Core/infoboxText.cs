namespace Nightlatch.Game.Core;

/// <summary>
/// The info-box message ("UI/infobox"). A new message hides every element tagged "HideUI" (so the
/// previous message disappears at once), shows VariblesGlobal.infoboxText and stays TimeLeft seconds.
/// </summary>
public sealed class infoboxText : Behaviour
{
    public float TimeLeft = 5f;

    public const string TemplatePath = "UI/infobox";
    public const string HideTag = "HideUI";
    public const string TextChildName = "infoboxText";
    public const string UsedTextChildName = "infoboxTextOLD";

    /// <summary>Shows a message: sets the text and creates the info box under the canvas.</summary>
    public static GameObject? Show(string text)
    {
        VariblesGlobal.infoboxText = text ?? "";
        var box = Spawn.UnderCanvas(TemplatePath);
        if (box is not null) box.Name = "infobox";
        return box;
    }

    public override void Awake()
    {
        foreach (var other in GameObject.FindGameObjectsWithTag(HideTag))
            if (other != GameObject) other.SetActive(false);

        // The message's own text child; renamed so the next message does not take it for its own.
        var child = Transform.FindDeep(TextChildName)?.GameObject ?? GameObject.Find(TextChildName);
        var text = child?.GetComponent<Text>();
        if (text is not null) text.Value = VariblesGlobal.infoboxText ?? "";
        if (child is not null) child.Name = UsedTextChildName;

        GameObject.Tag = HideTag;
    }

    public override void Update()
    {
        TimeLeft -= Time.DeltaTime;
        if (TimeLeft > 0f) return;
        GameObject.SetActive(false);
        EngineObject.Destroy(GameObject);
    }
}
