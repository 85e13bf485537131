using RagBrawl.Platform;

namespace RagBrawl.Game;

/// <summary>A debugging switch that scrambles every leg's gait; nothing in the game calls it.</summary>
public sealed class InputModuleSystem : Behaviour
{
    public string horizontalAxis = "Horizontal";
    public string verticalAxis = "Vertical";
    public GameManager? gameManager;
    public bool forceModuleActive = true;

    protected override void Start()
    {
        gameManager = GameManager.Instance;
        forceModuleActive = false;
    }

    /// <summary>Gives every leg in the scene a random phase and swing direction, each a whole number in −2..3.</summary>
    public void Rig()
    {
        foreach (var leg in SceneObject.FindObjectsOfType<Jambe>())
        {
            leg.phase = Rand.Range(-2, 4);
            leg.swingDir = Rand.Range(-2, 4);
        }
    }
}
