/*
 * Calls one callback on the components whose type overrides it. Offer only queues them; Run drops
 * destroyed members, sorts the queue in, then makes the calls. A component offered mid-pass thus
 * waits for the next.
 */
using System.Reflection;

namespace Quorvane.Engine.Scene;

/// <summary>The components that override one update callback, sorted by order and then by creation.</summary>
internal sealed class UpdateList(Callback callback)
{
    private readonly Dictionary<Type, bool> _overrides = [];
    private readonly List<(Component Component, int Order)> _members = [];
    private readonly List<(Component Component, int Order)> _newcomers = [];

    public void Offer(Component component, int order)
    {
        if (Overrides(component.GetType())) _newcomers.Add((component, order));
    }

    public void Run(float dt)
    {
        _members.RemoveAll(static member => member.Component.IsDestroyed);
        AdmitNewcomers();
        // An index survives a callback that clears the world mid-pass; a foreach would throw.
        for (var i = 0; i < _members.Count; i++)
            if (_members[i].Component is { IsRunning: true, HasStarted: true } component) component.Call(callback, dt);
    }

    public void Clear()
    {
        _members.Clear();
        _newcomers.Clear();
    }

    private void AdmitNewcomers()
    {
        foreach (var newcomer in _newcomers)
        {
            // Equal orders stay as offered: into 0, 0, 5 a new 0 goes at index 2.
            var place = _members.Count;
            while (place > 0 && _members[place - 1].Order > newcomer.Order) place--;
            _members.Insert(place, newcomer);
        }

        _newcomers.Clear();
    }

    private bool Overrides(Type type)
    {
        if (_overrides.TryGetValue(type, out var known)) return known;
        var method = type.GetMethod(callback.ToString(), BindingFlags.Instance | BindingFlags.NonPublic, [typeof(float)]);
        // A type that merely inherits the callback reports Component here and is left out.
        return _overrides[type] = method?.DeclaringType != typeof(Component);
    }
}
