using RagBrawl.Platform;

namespace RagBrawl.Game;

/// <summary>A hanging skin piece: its hinge is joined to the body of the part it is worn on.</summary>
public sealed class compSkin : Behaviour
{
    public HingeJoint? skinJoint;

    protected override void Start()
    {
        var body = SceneObject.Parent?.GetComponent<RigidBody>();
        if (skinJoint != null && body != null) skinJoint.ConnectedBody = body;
    }
}
