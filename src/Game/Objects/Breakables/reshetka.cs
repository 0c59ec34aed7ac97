using Nightlatch.Game.Core;
using Nightlatch.Game.Shell;
using Nightlatch.Game.Texts;

namespace Nightlatch.Game.Objects.Breakables;

/// <summary>A vent grate the crowbar prises open; once open it can no longer be looked at.</summary>
public sealed class reshetka : Behaviour, ITakeObject
{
    public float Angle;
    /// <summary>The rest Euler angles, taken at creation.</summary>
    public Vector3 AngleY;
    /// <summary>1 once opened.</summary>
    public int State;
    public BoxCollider? _BoxCollider;
    /// <summary>Copied as the sound of the grate giving way.</summary>
    public GameObject? _PrefabSound;

    public const string ToolName = "Crowbar";
    public const float Sink = 0.65f;

    public override void Start()
    {
        AngleY = Transform.LocalEulerAngles;
        _BoxCollider ??= GetComponent<BoxCollider>();
    }

    public void TakeObject()
    {
        if (VariblesGlobal.SelectObject != ToolName || State != 0)
        {
            infoboxText.Show(VariblesGlobalText.Text73);
            return;
        }
        State = 1;
        var e = Transform.LocalEulerAngles;
        Transform.LocalEulerAngles = new Vector3(AngleY.X + Angle, e.Y, e.Z);
        Transform.Position -= new Vector3(0, Sink, 0);
        if (_PrefabSound) Instantiate(_PrefabSound!, Transform.Position, Quaternion.Identity);
        if (_BoxCollider is not null) _BoxCollider.Enabled = false;
    }
}
