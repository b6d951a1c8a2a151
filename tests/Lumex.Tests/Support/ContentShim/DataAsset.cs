namespace Engine;

// THROWAWAY: stands in for the engine's content loading until it is merged; delete this folder then.
public abstract class DataAsset
{
}
