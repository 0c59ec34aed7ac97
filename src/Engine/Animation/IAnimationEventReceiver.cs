namespace Nightlatch.Engine.Animation;

/// <summary>
/// Implemented by behaviours that answer animation and timeline events ("PlayStepSound",
/// "DestroyMe"); called on the animator's (or the event's target) object, once per crossing.
/// </summary>
public interface IAnimationEventReceiver
{
    void OnAnimationEvent(string name);
}
