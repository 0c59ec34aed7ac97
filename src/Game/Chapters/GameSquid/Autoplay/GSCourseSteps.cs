using Nightlatch.Game.Autoplay;
using Nightlatch.Game.Core;

namespace Nightlatch.Game.Chapters.GameSquid.Autoplay;

/// <summary>
/// The course as the scripted player takes it, one stretch at a time, judged by where the player
/// stands: the field (walk while the doll looks away), the guards' hall, the bridge (the panes that
/// stayed in sight during the hint), and the run to the exit (the card, the gate, the barrier). It
/// reads only what is on screen: the doll's head, the panes, the laser's dot, the gate, the card.
/// </summary>
public sealed class GSCourseSteps
{
    readonly Pilot _pilot;
    readonly GSAutoplay _owner;
    /// <summary>The weak pane's side (1 or 2) of each row as the hint showed it; 0 where neither vanished.</summary>
    int[]? _weak;

    public GSCourseSteps(Pilot pilot, GSAutoplay owner)
    {
        _pilot = pilot;
        _owner = owner;
    }

    static GameObject? Player => GameObject.Find("FPSController");
    static float Z(string name, float fallback) => GameObject.Find(name)?.Transform.Position.Z ?? fallback;

    public IEnumerator ToBridge() => Walk("to the bridge", new Vector3(Mid, 0, Z("GS_TriggerGlas", -383f) + 0.2f));

    float Mid => GameObject.Find("GS_TriggerGlas")?.Transform.Position.X ?? 24f;

    bool Interrupted => VariblesGlobal.PlayerDead || GameObject.Find(GSAutoplay.DeathPanel) is not null || AdsSimulator.Current.Showing is not null || AdsSimulator.Current.Consent.FormShowing;

    // ---- red light, green light ---------------------------------------------------------------

    /// <summary>How far the doll's head is turned from the field, in degrees (0 looks at the field, 180 away).</summary>
    static float HeadAway()
    {
        var head = GameObject.Find("DollHead");
        if (head is null) return 180f;
        float y = head.Transform.EulerAngles.Y % 360f;
        if (y < 0) y += 360f;
        return y > 180f ? 360f - y : y;
    }

    public IEnumerator Field()
    {
        _owner.Step = "red light, green light";
        var goal = new Vector3(Mid, 0, Z("GS_TriggerRedFinish", -278f) - 3f);
        float startZ = Z("GS_RedGreenStart", -238.6f);
        float last = HeadAway();
        while (!Interrupted)
        {
            var player = Player;
            if (player is null) yield break;
            var pos = player.Transform.Position;
            if (pos.Z < goal.Z + 1.5f) break;
            float away = HeadAway();
            bool turningIn = away < last - 0.01f;
            bool turningOut = away > last + 0.01f;
            last = away;
            // Before the line she is not playing; on the field, walk while she turns away or looks away.
            bool go = pos.Z > startZ + 1f || turningOut || (!turningIn && away >= 170f);
            if (go) Drive(goal);
            else _pilot.Stop();
            yield return null;
        }
        _pilot.Stop();
    }

    // ---- walking -------------------------------------------------------------------------------

    IEnumerator Walk(string step, Vector3 goal)
    {
        _owner.Step = step;
        bool ok = false;
        yield return _pilot.WalkTo(goal, 0.6f, r => ok = r, 40f);
        if (!ok) yield return new WaitForSeconds(0.3f);
    }

    /// <summary>One frame of walking straight at the point: the look turns that way and the stick pushes along it.</summary>
    void Drive(Vector3 point)
    {
        var player = Player;
        if (player is null) return;
        var body = player.Transform;
        var to = point - body.Position;
        to.Y = 0;
        if (to.LengthSquared() < 1e-6f) { _pilot.Stop(); return; }
        to = Vector3.Normalize(to);
        _pilot.Steer(new Vector3(point.X, body.Position.Y + 0.6f, point.Z) + to * 2f);
        _pilot.Drive(to);
    }

    /// <summary>Walks straight to the point unless something holds the game; false when it was held or took too long.</summary>
    IEnumerator DriveTo(Vector3 point, float within, Action<bool> done, float seconds = 20f, Func<Vector3, Vector3>? dodge = null)
    {
        for (float t = 0; t < seconds; t += Time.DeltaTime)
        {
            var player = Player;
            if (player is null || Interrupted) break;
            var pos = player.Transform.Position;
            if (Pilot.Flat(point - pos) <= within) { done(true); yield break; }
            Drive(dodge?.Invoke(point) ?? point);
            yield return null;
        }
        _pilot.Stop();
        done(false);
    }

    static Vector3 Flat(Vector3 v) => Pilot.Flatten(v);

    // ---- the glass bridge ------------------------------------------------------------------------

    static MeshRenderer? PaneView(int row, int side) => GameObject.Find($"Pane{row}_{side}")?.GetComponent<MeshRenderer>();

    /// <summary>Reads the hint: in each row the pane that vanished is the weak one.</summary>
    int[] ReadHint()
    {
        var weak = new int[GS_TriggerGlas.Rows + 1];
        for (int row = 1; row <= GS_TriggerGlas.Rows; row++)
            for (int side = 1; side <= 2; side++)
                if (PaneView(row, side) is { Enabled: false }) weak[row] = side;
        return weak;
    }

    public IEnumerator Bridge()
    {
        var player = Player;
        if (player is null) yield break;
        float mid = Mid;
        var first = GameObject.Find("Pane1_1")?.Transform.Position ?? new Vector3(mid - 1.25f, 0, -387.5f);
        if (_weak is null)
        {
            _owner.Step = "stepping up to the bridge";
            bool ok = false;
            yield return DriveTo(new Vector3(mid, 0, first.Z + 3f), 0.4f, r => ok = r, 10f);
            if (!ok) yield break;
            _pilot.Stop();
            yield return null;
            yield return null;
            _weak = ReadHint();
            if (_owner.Trace) Debug.Log("GSAutoplay: weak panes by row " + string.Join(" ", _weak.Skip(1)));
            // Watch the runners go out and fall before setting off.
            yield return new WaitForSeconds(4f);
        }
        _owner.Step = "crossing the bridge";
        for (int row = 1; row <= GS_TriggerGlas.Rows; row++)
        {
            int side = _weak[row] == 1 ? 2 : 1;
            var pane = GameObject.Find($"Pane{row}_{side}")?.Transform.Position;
            if (pane is null) continue;
            if (Player!.Transform.Position.Z < pane.Value.Z - 0.5f) continue; // already past this row
            bool ok = false;
            yield return DriveTo(pane.Value, 0.45f, r => ok = r, 8f);
            if (!ok) yield break;
        }
        bool off = false;
        yield return DriveTo(new Vector3(mid, 0, Z("GS_TriggerStekloWin", -423f) - 2.5f), 0.5f, r => off = r, 8f);
    }

    // ---- the guard's run -----------------------------------------------------------------------

    /// <summary>Steers round the laser's dot when it comes close.</summary>
    static Vector3 AwayFromLaser(Vector3 goal)
    {
        var dot = GameObject.Find("GS_Bullet")?.Transform.Position;
        var player = Player?.Transform.Position;
        if (dot is null || player is null) return goal;
        var d = player.Value - dot.Value;
        d.Y = 0;
        if (d.Length() > 2.4f) return goal;
        var away = d.LengthSquared() > 1e-4f ? Vector3.Normalize(d) : Vector3.UnitX;
        var ahead = Flat(goal - player.Value);
        return player.Value + Vector3.Normalize(away * 1.5f + ahead) * 3f;
    }

    public IEnumerator Card()
    {
        var card = GameObject.FindObjectsOfType<Objects.Items.cardsquid>().FirstOrDefault(c => c.IsActiveAndEnabled);
        if (card is null) { _owner.Step = "no card in sight"; yield return new WaitForSeconds(0.5f); yield break; }
        var at = card.Transform.Position;
        bool ok = false;
        yield return DriveTo(new Vector3(at.X + 1.1f, 0, at.Z + 1.6f), 0.35f, r => ok = r, 20f, AwayFromLaser);
        if (!ok) yield break;
        _pilot.Stop();
        yield return _pilot.LookAt(at, 1.5f);
        yield return _pilot.Press(Key.E);
        for (int i = 0; i < 40 && VariblesGlobal.SelectObject != GS_GetCard.Card; i++) yield return null;
    }

    public IEnumerator Gate()
    {
        var gate = GameObject.Find("Vorota");
        float gateZ = gate?.Transform.Position.Z ?? -467f;
        var wait = new Vector3(Mid, 0, gateZ + 1.8f);
        bool ok = false;
        yield return DriveTo(wait, 0.5f, r => ok = r, 20f, AwayFromLaser);
        if (!ok) yield break;
        // The gate sinks once it is reached; the laser's dot is kept off meanwhile.
        for (float t = 0; t < 4f && gate is not null && gate.Transform.Position.Y > -2f && !Interrupted; t += Time.DeltaTime)
        {
            var escape = AwayFromLaser(wait);
            if (Pilot.Flat(escape - Player!.Transform.Position) > 1f) Drive(escape);
            else _pilot.Stop();
            yield return null;
        }
        yield return DriveTo(new Vector3(Mid, 0, gateZ - 1.5f), 0.5f, r => ok = r, 5f, AwayFromLaser);
    }

    public IEnumerator Exit()
    {
        bool ok = false;
        float win = Z("GS_TriggerWin", -492f);
        yield return DriveTo(new Vector3(Mid, 0, win - 1f), 0.5f, r => ok = r, 25f, AwayFromLaser);
        if (!ok) yield break;
        // On through the exit door, out of sight of whoever waits by it.
        yield return DriveTo(new Vector3(Mid, 0, win - 11f), 0.5f, r => ok = r, 6f);
        _pilot.Stop();
        yield return new WaitForSeconds(0.5f);
    }
}
