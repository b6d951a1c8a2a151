namespace Lumex;

/// <summary>A component that answers messages sent through <see cref="Messages"/>.</summary>
public interface IMessages
{
    void OnMessage(Messages.Param param);
}
