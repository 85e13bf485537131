namespace RagBrawl.Platform;

/// <summary>Called when a finger moved while it is held, after it pressed on the object.</summary>
public interface IDragHandler
{
    void OnDrag(PointerEvent e);
}
