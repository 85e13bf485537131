namespace RagBrawl.Platform;

/// <summary>Which way a scroll bar's or slider's value grows.</summary>
public enum ScrollbarDirection { LeftToRight, RightToLeft, BottomToTop, TopToBottom }
