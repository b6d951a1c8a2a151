namespace Engine;

/// <summary>One "field": value pair of a component or plain object, ready to apply.</summary>
internal sealed class MemberBinding(MemberSlot slot, ValuePlan plan, string location)
{
    internal void Apply(object target, BindScope scope)
    {
        var value = plan.Create(scope);
        try
        {
            slot.Set(target, value);
        }
        catch (Exception ex) when (ex is not TemplateException)
        {
            throw new TemplateException(scope.Source, location, $"setting it failed: {ex.Message}", ex);
        }
    }
}
