namespace RagBrawl.Platform;

/// <summary>The outcome of the remote configuration's last fetch.</summary>
public enum FetchStatus { NoFetchYet, Pending, Success, Failure }
