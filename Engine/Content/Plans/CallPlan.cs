using System.Reflection;

namespace Engine;

/// <summary>One persistent call of an event: target path, component type (or the object itself), method, argument.</summary>
internal sealed class CallPlan(string path, Type? componentType, MethodInfo method, ValuePlan? argument, string location)
{
    internal PersistentCall Create(BindScope scope)
    {
        var go = scope.Resolve(path, location);
        object target = componentType == null
            ? go
            : go.GetComponent(componentType) ?? throw new TemplateException(scope.Source, location, $"'{path}' has no {componentType.Name}");
        return new PersistentCall(target, method, argument?.Create(scope));
    }
}
