namespace Nightlatch.Game.Shell;

/// <summary>The win panel at a chapter's end: its button goes back to the main menu.</summary>
public sealed class PanelWin : Behaviour
{
    public override void OnEnable() => Cursor.RequestPointer(this);
    public override void OnDisable() => Cursor.ReleasePointer(this);

    public void ShowFinish() => SceneManager.LoadScene("Main");
}
