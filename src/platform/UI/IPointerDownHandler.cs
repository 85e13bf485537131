namespace RagBrawl.Platform;

/// <summary>Called when a finger pressed on the object (or on a child without a handler of its own).</summary>
public interface IPointerDownHandler
{
    void OnPointerDown(PointerEvent e);
}
