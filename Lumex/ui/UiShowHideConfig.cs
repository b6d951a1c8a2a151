using System.Numerics;
using Engine;

namespace Lumex;

/// <summary>Named show/hide presets shared by every screen, in "Configs/UiShowHideConfig".</summary>
public sealed class UiShowHideConfig : StaticConfig<UiShowHideConfig>
{
    public List<State> configs = [];

    /// <summary>The preset with <paramref name="id"/>, or <paramref name="defaultState"/> when there is none.</summary>
    public static State? GetStateById(int id, State? defaultState)
    {
        if (id <= 0)
        {
            return defaultState;
        }

        return Find(id) ?? defaultState;
    }

    internal static State? Find(int id)
    {
        foreach (var state in Instance.configs)
        {
            if (state.id == id)
            {
                return state;
            }
        }

        return null;
    }

    /// <summary>Gives every preset without an id the next free one, as a designer adding entries expects.</summary>
    protected override void OnInitialize()
    {
        var next = configs.Count == 0 ? 1 : configs.Max(c => c.id) + 1;
        foreach (var state in configs)
        {
            if (state.id <= 0)
            {
                state.id = Math.Max(next++, 1);
            }
        }
    }

    /// <summary>One preset.</summary>
    public sealed class State
    {
        public string name = string.Empty;
        public float delay;
        public Curve curve = UiShowHide.Config.DefaultCurve();
        public Vector3 direction;
        public Vector3 scale = Vector3.One;
        public float alpha;
        public int id;
    }
}
