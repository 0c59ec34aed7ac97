using Nightlatch.Engine.Core;

namespace Nightlatch.Engine.Animation;

/// <summary>Steps every enabled animator once a frame, after all Updates (so parameters set this frame count).</summary>
public sealed class AnimationSystem : IEngineSystem
{
    readonly List<Animator> _animators = new();
    readonly List<Animator> _stepping = new();

    internal void Add(Animator a)
    {
        if (!_animators.Contains(a)) _animators.Add(a);
    }

    internal void Remove(Animator a) => _animators.Remove(a);

    public int Count => _animators.Count;

    public void AfterUpdate(float dt)
    {
        var time = EngineContext.Current.Time;
        // Copy: an event handler may add or remove animators while we go.
        _stepping.Clear();
        _stepping.AddRange(_animators);
        foreach (var a in _stepping)
        {
            if (a.IsDestroyed || !a.IsActiveAndEnabled) continue;
            a.Step(a.UpdateMode == AnimatorUpdateMode.UnscaledTime ? time.UnscaledDeltaTime : time.DeltaTime);
        }
    }

    public void Shutdown() => _animators.Clear();
}
