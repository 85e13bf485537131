/*
 * A contact schedules a deactivation through Invoke after hideDelay, so the object is switched
 * off, not destroyed.
 */
using RagBrawl.Platform;

namespace RagBrawl.Game;

/// <summary>Hides its object a moment after each contact.</summary>
public sealed class DestroyOnHit : Behaviour
{
    public const float DefaultHideDelay = 0.1f;

    public float hideDelay = DefaultHideDelay;

    /// <summary>
    /// Kept so that repeated contacts allocate no new delegate.
    /// </summary>
    Action? hide;

    protected override void Awake() => hide = desactivate;

    protected override void OnContactEnter(Collision collision) => Invoke(hide ??= desactivate, hideDelay);

    public void desactivate() => SceneObject.SetActive(false);
}
