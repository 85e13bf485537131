using System.Numerics;
using RagBrawl.Game;
using RagBrawl.Platform;

namespace RagBrawl.App.Tools;

/// <summary>
/// Plays seat one's stick in the tools' duels: it points the stick at seat two's chest and, once every
/// <see cref="CycleSteps"/> steps, lets go of it for <see cref="ReleaseSteps"/> steps, as a thumb lifting off would.
/// Pushing and letting go arms and fires the weapon's special, and a dash then steers at the other fighter.
/// </summary>
public sealed class ChaseScript
{
    public const int CycleSteps = 90;
    public const int ReleaseSteps = 4;
    /// <summary>The length of a fully pushed stick.</summary>
    const float FullPush = 0.25f;

    CharHP? self, other;
    LeftJoystick? left;
    RightJoystick? right;
    int step;

    /// <summary>Forgets the round's fighters and sticks (call when a new round's scene loads).</summary>
    public void Reset()
    {
        self = other = null;
        left = null;
        right = null;
        step = 0;
    }

    /// <summary>Sets the sticks for the coming step.</summary>
    public void Drive()
    {
        if (self == null || self.IsDestroyed || other == null || other.IsDestroyed) Find();
        if (self?.mainBody == null || other?.mainBody == null) return;
        bool release = step++ % CycleSteps >= CycleSteps - ReleaseSteps;
        var aim = release ? Vector2.Zero : Mathf.Normalized(other.mainBody.Position - self.mainBody.Position) * FullPush;
        // Both sticks: seat one reads one of them (the option decides which), the computer's seat reads neither.
        if (left != null) { left.inputVector = new Vector3(aim, 0f); left.touchHeld = !release; }
        if (right != null) { right.inputVector = new Vector3(aim, 0f); right.touchHeld = !release; }
    }

    void Find()
    {
        self = other = null;
        foreach (var h in SceneObject.FindObjectsOfType<CharHP>())
        {
            if (h.isSeatOne) self = h;
            else if (h.isSeatTwo) other = h;
        }
        left = SceneObject.FindObjectOfType<LeftJoystick>(true);
        right = SceneObject.FindObjectOfType<RightJoystick>(true);
    }
}
