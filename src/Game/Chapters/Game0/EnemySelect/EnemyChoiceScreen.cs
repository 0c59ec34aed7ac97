using Nightlatch.Game.Core;
using Nightlatch.Game.Shell;
using Nightlatch.Game.Texts;

namespace Nightlatch.Game.Chapters.Game0.EnemySelect;

/// <summary>
/// What the enemy choices before the first two chapters share: the first enemy, or the shotgun son
/// once the secret document has unlocked him; a mark shows the choice; Start goes on to the difficulty.
/// </summary>
public abstract class EnemyChoiceScreen : Behaviour
{
    public GameObject? _Canvas;
    public GameObject? _TextSchoose;
    public GameObject? _CheckImage;
    public GameObject? _Image1;
    public GameObject? _Image2;
    public GameObject? _TextStart;
    public GameObject? _Lock;

    public const string NextScene = "GameMode";

    /// <summary>The texts, the canvas and the padlock, as both screens set them up.</summary>
    protected void SetUp()
    {
        VariblesGlobal._Canvas = _Canvas;
        SetText(_TextSchoose, Labels.Message(117));
        SetText(_TextStart, Labels.Message(19));
        if (VariblesGlobal._Save_Enemy1 == 1 && _Lock) _Lock!.SetActive(false);
        ShowChoice();
    }

    public void _SelectSonMain()
    {
        VariblesGlobal.GameModeEnemy = 0;
        MoveMark(_Image1);
    }

    public void _SelectSonSquid()
    {
        if (VariblesGlobal._Save_Enemy1 == 1)
        {
            VariblesGlobal.GameModeEnemy = 1;
            MoveMark(_Image2);
            return;
        }
        infoboxText.Show(Labels.Message(118));
    }

    public void _PlayGame() => SceneManager.LoadScene(NextScene);

    void MoveMark(GameObject? to)
    {
        if (!_CheckImage || !to) return;
        var mark = _CheckImage!.GetComponent<RectTransform>();
        var target = to!.GetComponent<RectTransform>();
        if (mark is not null && target is not null && _CheckImage.Transform.Parent == to.Transform.Parent)
        {
            mark.AnchorMin = target.AnchorMin;
            mark.AnchorMax = target.AnchorMax;
            mark.AnchoredPosition = target.AnchoredPosition;
        }
        else _CheckImage.Transform.Position = to.Transform.Position;
        ShowChoice();
    }

    /// <summary>The button under the mark takes the chosen fill; the other shows as a plain button.</summary>
    void ShowChoice()
    {
        if (!_CheckImage) return;
        foreach (var image in new[] { _Image1, _Image2 })
            if (image && image!.GetComponent<ButtonHover>() is { } hover)
                hover.Selected = Under(_CheckImage!, image);
    }

    static bool Under(GameObject mark, GameObject button)
    {
        var m = mark.GetComponent<RectTransform>();
        var b = button.GetComponent<RectTransform>();
        if (m is not null && b is not null && mark.Transform.Parent == button.Transform.Parent)
            return Vector2.DistanceSquared(m.AnchoredPosition, b.AnchoredPosition) < 1f && m.AnchorMin == b.AnchorMin;
        return Vector3.DistanceSquared(mark.Transform.Position, button.Transform.Position) < 1e-4f;
    }

    static void SetText(GameObject? go, string value)
    {
        var text = go?.GetComponent<Text>();
        if (text is not null) text.Value = value;
    }
}
