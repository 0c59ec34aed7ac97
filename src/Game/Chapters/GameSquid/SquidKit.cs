using Nightlatch.Game.Core;

namespace Nightlatch.Game.Chapters.GameSquid;

/// <summary>What the course's pieces share: who counts as the player, the animation switch, the death view.</summary>
public static class SquidKit
{
    /// <summary>The player's body: tagged "Player" and named "FPSController" (his other colliders do not count).</summary>
    public static bool IsPlayerBody(Collider other)
        => other is not null && other.CompareTag("Player") && other.GameObject.Name == "FPSController";

    public static readonly string[] BoyBools = { "walk", "idle" };
    public static readonly string[] DogBools = { "isIdle", "isWalking", "isWalking2", "isAttacking", "isEat", "isDie" };

    /// <summary>
    /// Sets only the named boolean and starts its state at a random point of its cycle, so a crowd does
    /// not walk in step; nothing happens when the name was the last one set.
    /// </summary>
    public static void Play(Animator? animator, IReadOnlyList<string> bools, string name, ref string last)
    {
        if (name == last) return;
        last = name;
        if (animator is null) return;
        Enemies.EnemyDeath.SetOnly(animator, bools, name);
        if (animator.HasState(name)) animator.Play(name, 0, Random.Value);
    }

    /// <summary>The falling death view at the given camera, its fall started at once.</summary>
    public static GameObject? DeathCamera(Transform? at)
    {
        var template = Resources.Load("Objects/CameraDead");
        if (template is null || at is null) return null;
        var cam = EngineObject.Instantiate(template, at.Position, at.Rotation);
        var dead = cam?.GetComponent<Enemies.CameraDead>();
        if (dead is not null) dead.TimerKick = 0f;
        return cam;
    }

    /// <summary>The main camera's transform (the object tagged "MainCamera").</summary>
    public static Transform? MainCamera() => (GameObject.FindWithTag("MainCamera") ?? GameObject.Find("FirstPersonCharacter"))?.Transform;

    /// <summary>Removes a transient object now.</summary>
    public static void Remove(GameObject? go)
    {
        if (!go) return;
        go!.SetActive(false);
        EngineObject.Destroy(go);
    }

    /// <summary>A copy of a template at a place (a body, blood); nothing when the template is missing.</summary>
    public static GameObject? Place(string path, Vector3 at, Quaternion rotation)
    {
        var template = Resources.Load(path);
        return template is null ? null : EngineObject.Instantiate(template, at, rotation);
    }

    /// <summary>Asks for an interstitial on the first and third death of one counter, as the course paces its adverts.</summary>
    public static bool AdvertOnFirstAndThird(ref int count)
    {
        int before = count;
        count += 1;
        if (before != 0 && before != 2) return false;
        Enemies.EnemyDeath.ShowInterstitial();
        return true;
    }

    public static GameObject? DeathPanel() => Enemies.EnemyDeath.ShowPanel(VariblesGlobal._Canvas);

    /// <summary>Turns a direction towards another by at most the angle given (radians); the length is kept.</summary>
    public static Vector3 RotateTowards(Vector3 from, Vector3 to, float maxRadians)
    {
        float len = from.Length();
        if (len < 1e-6f || to.LengthSquared() < 1e-12f) return to;
        var a = from / len;
        var b = Vector3.Normalize(to);
        float angle = MathF.Acos(Math.Clamp(Vector3.Dot(a, b), -1f, 1f));
        if (angle <= maxRadians) return b * len;
        var axis = Vector3.Cross(a, b);
        if (axis.LengthSquared() < 1e-12f) axis = MathF.Abs(a.Y) < 0.99f ? Vector3.UnitY : Vector3.UnitX;
        var q = Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), maxRadians);
        return Vector3.Normalize(Vector3.Transform(a, q)) * len;
    }

    /// <summary>Turns an object about the vertical to face a point's direction, by at most the angle given (radians).</summary>
    public static void TurnTowards(Transform t, Vector3 direction, float maxRadians)
    {
        if (direction.LengthSquared() < 1e-8f) return;
        var forward = RotateTowards(t.Forward, direction, maxRadians);
        if (forward.LengthSquared() > 1e-8f) t.Rotation = MathEx.LookRotation(forward);
    }

    /// <summary>
    /// One of the first two step clips from a 3D sound at <paramref name="at"/>, gone after 2 s. Returns the
    /// clip's index, or -1 when there is nothing to play.
    /// </summary>
    public static int PlayStep(Template? sound3D, AudioClip[] steps, Vector3 at)
    {
        if (steps.Length < 2 || sound3D is null) return -1;
        int n = Random.Range(0, 2);
        var sound = EngineObject.Instantiate(sound3D, at, Quaternion.Identity);
        var source = sound?.GetComponent<AudioSource>();
        if (source is not null)
        {
            source.Clip = steps[n];
            source.Play();
        }
        if (sound is not null) EngineObject.Destroy(sound, 2f);
        return n;
    }
}
