using Engine;
using Lumex;

namespace Zan.Tests.World;

/// <summary>Writes every message it hears into a shared list as "objectName:type:value".</summary>
internal sealed class Receiver : Component, IMessages
{
    public static List<string> Heard { get; } = [];

    public void OnMessage(Messages.Param param) => Heard.Add($"{Name}:{param.type}:{param.value}");
}
