namespace RoomEscape.Engine.Ads;

/// <summary>The start-up state of one mediation adapter; values other than these two may come from a service.</summary>
public enum AdapterState { NotReady = 0, Ready = 1 }

public sealed record AdapterStatus(AdapterState InitializationState, string Description);

/// <summary>What the ads service's start-up hands its completion callback.</summary>
public sealed class InitializationStatus(IEnumerable<KeyValuePair<string, AdapterStatus>> adapters)
{
    // Ordered: the callback reports the adapters in the service's own order.
    private readonly OrderedDictionary<string, AdapterStatus> map = new(adapters);

    /// <summary>Adapter name to status, in the service's order.</summary>
    public IReadOnlyDictionary<string, AdapterStatus> GetAdapterStatusMap() => map;
}
