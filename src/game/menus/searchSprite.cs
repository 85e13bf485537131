using RagBrawl.Platform;

namespace RagBrawl.Game;

/// <summary>A debug tool: on its key, logs the objects that show the same sprite as this one.</summary>
public sealed class searchSprite : Behaviour
{
    public const Key SearchKeyName = Key.F8;
    public const string SearchHeader = "sprite search: objects sharing this sprite";
    public const string OtherSprite = "-";

    public SpriteRenderer? sprite;

    protected override void Start() => sprite = GetComponent<SpriteRenderer>();

    protected override void Frame()
    {
        if (!Input.GetKeyDown(SearchKeyName)) return;
        Log.Info(SearchHeader);
        foreach (var r in SceneObject.FindObjectsOfType<SpriteRenderer>())
            Log.Info(sprite != null && r.Sprite == sprite.Sprite ? r.Name : OtherSprite);
    }
}
