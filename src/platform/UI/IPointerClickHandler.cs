namespace RagBrawl.Platform;

/// <summary>Called when a finger lifted over the object it pressed on, without dragging away.</summary>
public interface IPointerClickHandler
{
    void OnPointerClick(PointerEvent e);
}
