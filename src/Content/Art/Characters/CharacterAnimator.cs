namespace Nightlatch.Content.Art.Characters;

/// <summary>
/// An animator whose states each follow one boolean of the same name set: the behaviour switches the
/// booleans so that exactly one is true, and the animator cross-fades to that state.
/// </summary>
public static class CharacterAnimator
{
    public static Animator Attach(GameObject root, string defaultState, params (string Bool, string State, AnimationClip Clip, bool Loop)[] states)
    {
        var animator = root.AddComponent<Animator>();
        foreach (var (b, state, clip, loop) in states)
        {
            animator.AddState(state, clip, loop);
            animator.AddTransition(null, state, 0.15f).When(b);
        }
        animator.DefaultState = defaultState;
        animator.SetBool(states.First(s => s.State == defaultState).Bool, true);
        return animator;
    }

    /// <summary>An empty marker child (an eye point, a camera mount) at a local position.</summary>
    public static GameObject Point(string name, Transform parent, Vector3 local)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent, false);
        go.Transform.LocalPosition = local;
        return go;
    }
}
