/*
 * Acts only while the axe is thrown and not yet returning, switching on its electric collider and
 * showing the effect at this head's position.
 */
using RagBrawl.Platform;

namespace RagBrawl.Game;

/// <summary>The double axe's electric head: the thrown axe's first contact electrifies it.</summary>
public sealed class macheElec : Behaviour
{
    public IThrownAxe? axe;

    protected override void OnContactEnter(Collision collision) => Touch();

    internal void Touch()
    {
        if (axe == null || !axe.Thrown || axe.Returning) return;
        var electric = axe.ElectricCollider;
        var effect = axe.ElectricEffect;
        // A collider already on, or an effect still showing, makes later contacts do nothing.
        if (electric == null || electric.Enabled || (effect != null && effect.ActiveSelf)) return;
        electric.Enabled = true;
        if (effect != null)
        {
            effect.Transform.Position = Transform.Position;
            effect.SetActive(true);
        }
    }
}
