namespace Infrastructure.Mono;

public abstract partial class UiResourcePresenter<T>
{
    /// <summary>Where around the source the particles set out: anywhere inside it, or on its rim.</summary>
    public enum EmitFrom
    {
        Volume = 0,
        Eadge = 1,
    }
}
