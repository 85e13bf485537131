namespace RagBrawl.Platform;

/// <summary>Called when a finger lifted or cancelled, wherever it is now, after it pressed on the object.</summary>
public interface IPointerUpHandler
{
    void OnPointerUp(PointerEvent e);
}
