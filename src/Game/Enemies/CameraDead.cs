/*
 * Start fixes the kick direction and, in scene Game2, calls TakeObject on monitor views whose
 * StateCamera is set; Update then counts TimerKick down and launches the object as a physics body.
 */
using Nightlatch.Game.Core;

namespace Nightlatch.Game.Enemies;

/// <summary>A death view: after its delay it gets a physics body and tumbles away like a dropped head.</summary>
public sealed class CameraDead : Behaviour
{
    public float TimerKick = 0.4f;
    public Vector3 _KickVector;
    public bool _ChangeVector;
    public int State;

    static readonly string[] Monitors = { "computerScreenCam1", "computerScreenCam2" };

    public override void Start()
    {
        VariblesGlobal.sceneName = SceneManager.ActiveSceneName;
        if (VariblesGlobal.sceneName == "Game2") SwitchOffMonitors();
        // A preset _KickVector is kept only when _ChangeVector is true; otherwise the object's own
        // right overwrites it.
        if (!_ChangeVector) _KickVector = Transform.Right;
    }

    static void SwitchOffMonitors()
    {
        foreach (var name in Monitors)
        {
            var screen = GameObject.Find(name);
            if (screen is null) continue;
            foreach (var c in screen.GetComponents<Component>())
                if (c is IMonitorView view && view.StateCamera) view.TakeObject();
        }
    }

    public override void Update()
    {
        TimerKick -= Time.DeltaTime;
        // TimerKick keeps falling below zero, so State is what limits the kick to a single frame.
        if (TimerKick > 0f || State != 0) return;
        State = 1;
        var body = GetComponent<Rigidbody>() ?? GameObject.AddComponent<Rigidbody>();
        if (GetComponent<Collider>() is null) GameObject.AddComponent<SphereCollider>().Radius = 0.15f;
        body.AddForce(_KickVector * Random.Range(180, 380));
    }
}
