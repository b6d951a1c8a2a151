/*
 * Clones in two passes over state held in one cloner. CopyTree first creates each object and
 * component, parent before child, and records original and copy in a map; then CopyFields runs
 * over the collected component pairs and sends every value through Copy. Copy consults the map
 * before anything else that could duplicate or share an object, which is how references inside the
 * tree land on their copies. The caller gets the cloner back, so CopyOf can translate an original
 * afterwards.
 */
using System.Collections;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Engine;

/// <summary>
/// Copies a live object tree: objects, transforms' local values and components, then the
/// components' fields. References into the original tree are pointed at the copy; lists, arrays,
/// curves, gradients and the game's plain classes are copied deeply; assets, the engine's other
/// classes (meshes, materials, textures, clips) and library objects are shared.
/// </summary>
internal sealed class ObjectCloner
{
    /// <summary>
    /// Answers of IsPlainValue by type, shared by all cloners because each miss costs a reflective
    /// generic call.
    /// </summary>
    private static readonly Dictionary<Type, bool> plainValueTypes = [];
    private static readonly MethodInfo containsReferences = typeof(RuntimeHelpers).GetMethod(nameof(RuntimeHelpers.IsReferenceOrContainsReferences))!;
    private static readonly Assembly engine = typeof(Component).Assembly;

    /// <summary>
    /// Compared by reference, so two equal but distinct objects keep separate copies and no
    /// overridden Equals is called.
    /// </summary>
    private readonly Dictionary<object, object> copies = new(ReferenceEqualityComparer.Instance);
    private readonly List<(Component Original, Component Copy)> components = [];

    internal static GameObject Clone(GameObject original, Transform? parent, out ObjectCloner cloner)
    {
        ArgumentNullException.ThrowIfNull(original);
        if (original.IsDestroyed)
        {
            throw new InvalidOperationException($"Cannot clone destroyed object '{original.Name}'.");
        }

        cloner = new ObjectCloner();
        // Stays open over both passes and the catch block, so a failed copy is destroyed before
        // activation resumes.
        using (World.DeferActivation())
        {
            try
            {
                var copy = cloner.CopyTree(original, parent);
                // Starts only when the whole tree exists: a field of the root's first component
                // may point to the last child.
                foreach (var (from, to) in cloner.components)
                {
                    cloner.CopyFields(from, to);
                }

                return copy;
            }
            catch
            {
                // Nothing in a half-made copy was created yet; it must not linger in the scene.
                (cloner.CopyOf(original) as GameObject)?.DestroyNow();
                throw;
            }
        }
    }

    /// <summary>
    /// Null means the object was not copied, which is also the answer for a shared asset.
    /// </summary>
    internal object? CopyOf(object original) => copies.GetValueOrDefault(original);

    private GameObject CopyTree(GameObject source, Transform? parent)
    {
        var go = new GameObject(source.Name, parent);
        copies[source] = go;
        copies[source.Transform] = go.Transform;
        go.Transform.LocalPosition = source.Transform.LocalPosition;
        go.Transform.LocalRotation = source.Transform.LocalRotation;
        go.Transform.LocalScale = source.Transform.LocalScale;
        go.Layer = source.Layer;
        go.Tag = source.Tag;
        // Copies the object's own flag, not the state it gets from its parents.
        go.SetActive(source.ActiveSelf);
        foreach (var component in source.Components)
        {
            if (!component.IsDestroyed)
            {
                var copy = go.AddComponent(component.GetType());
                copies[component] = copy;
                components.Add((component, copy));
            }
        }

        foreach (var child in source.Transform.Children)
        {
            CopyTree(child.GameObject, go.Transform);
        }

        return go;
    }

    private void CopyFields(Component from, Component to)
    {
        foreach (var slot in MemberTable.Copied(from.GetType()))
        {
            slot.Set(to, Copy(slot.Get(from)));
        }

        // Set after the fields, so whatever reacts to it finds them filled.
        to.Enabled = from.Enabled;
    }

    /// <summary>
    /// The order of the tests matters: simple values leave first, then known copies, then structs,
    /// and only then the kinds that are shared.
    /// </summary>
    private object? Copy(object? value)
    {
        if (value == null)
        {
            return null;
        }

        var type = value.GetType();
        if (type.IsPrimitive || type.IsEnum || value is string or decimal)
        {
            return value;
        }

        // Also ends cycles, since classes, lists, arrays and events are recorded here before their
        // contents are copied.
        if (copies.TryGetValue(value, out var existing))
        {
            return existing;
        }

        if (type.IsValueType)
        {
            // A struct without references is finished as it is; one with references has its fields
            // replaced inside the same box.
            return IsPlainValue(type) ? value : CopyFieldsOf(value, value);
        }

        // An object or component that gets here lies outside the cloned tree, so the reference
        // keeps pointing at it.
        if (value is GameObject or Transform or Component or Delegate or MemberInfo || Resources.IsShared(type))
        {
            return value;
        }

        // A list or dictionary type without a parameterless constructor drops to the later arms. A
        // HashSet<T> is neither IList nor IDictionary, so it ends in the last arm and is shared.
        return value switch
        {
            GameEvent e => CopyEvent(e),
            Array array => CopyArray(array),
            IList list when type.GetConstructor(Type.EmptyTypes) != null => CopyList(list),
            IDictionary map when type.GetConstructor(Type.EmptyTypes) != null => CopyDictionary(map),
            Curve or Gradient => CopyFieldsOf(value, RuntimeHelpers.GetUninitializedObject(type)),

            // The game's plain classes are designer data and get copied. The engine's (meshes,
            // materials, textures, clips) and libraries' objects (a physics world, a random
            // source) have identities that a copy would break, so they are shared.
            _ when IsGameType(type) => CopyFieldsOf(value, RuntimeHelpers.GetUninitializedObject(type)),
            _ => value,
        };
    }

    private GameEvent CopyEvent(GameEvent original)
    {
        var copy = new GameEvent();
        copies[original] = copy;
        foreach (var call in original.PersistentCalls)
        {
            // A target inside the tree is swapped for its copy; one outside stays the target of
            // the new call.
            copy.AddPersistentCall(new PersistentCall(copies.GetValueOrDefault(call.Target) ?? call.Target, call.Method, Copy(call.Argument)));
        }

        return copy;
    }

    private Array CopyArray(Array original)
    {
        var copy = (Array)original.Clone();
        copies[original] = copy;
        // Clone has already copied the elements, so a float[] is done here, while an array of
        // components still needs each reference translated.
        if (!IsPlainValue(original.GetType().GetElementType()!))
        {
            for (var i = 0; i < copy.Length; i++)
            {
                copy.SetValue(Copy(original.GetValue(i)), i);
            }
        }

        return copy;
    }

    private IList CopyList(IList original)
    {
        var copy = (IList)Activator.CreateInstance(original.GetType())!;
        // Recorded before filling, so a list that contains itself finds this copy instead of
        // recursing forever.
        copies[original] = copy;
        foreach (var item in original)
        {
            copy.Add(Copy(item));
        }

        return copy;
    }

    private IDictionary CopyDictionary(IDictionary original)
    {
        var copy = (IDictionary)Activator.CreateInstance(original.GetType())!;
        copies[original] = copy;
        foreach (DictionaryEntry entry in original)
        {
            // Keys are translated too: an entry keyed by a component of the tree is keyed by its
            // copy.
            copy.Add(Copy(entry.Key)!, Copy(entry.Value));
        }

        return copy;
    }

    /// <summary>
    /// For a struct both arguments are the same box. For a class the copy may come without its
    /// constructor having run, so its fields hold defaults until the loop sets them.
    /// </summary>
    private object CopyFieldsOf(object original, object copy)
    {
        // A boxed struct has no identity to preserve, so it is not recorded.
        if (!copy.GetType().IsValueType)
        {
            copies[original] = copy;
        }

        foreach (var field in MemberTable.AllFields(original.GetType()))
        {
            field.SetValue(copy, Copy(field.GetValue(original)));
        }

        return copy;
    }

    /// <summary>
    /// Counts an assembly as the game's when it directly references the engine's by name;
    /// System.Random's does not, so a Random is shared.
    /// </summary>
    private static bool IsGameType(Type type) =>
        type.Assembly != engine && type.Assembly.GetReferencedAssemblies().Any(r => r.Name == engine.GetName().Name);

    private static bool IsPlainValue(Type type)
    {
        if (!plainValueTypes.TryGetValue(type, out var plain))
        {
            // The runtime's check is only generic, hence the call through reflection. A struct of
            // two floats gives true, one holding a string gives false, and a class stops at the
            // first test.
            plain = type.IsValueType && !(bool)containsReferences.MakeGenericMethod(type).Invoke(null, null)!;
            plainValueTypes[type] = plain;
        }

        return plain;
    }
}
