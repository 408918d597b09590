using Engine.Maths;
using Engine.Objects;

namespace Game.Scripts.Utils;

/// <summary>Shows one model of its list, picked at random, and hides the others.</summary>
public sealed class RandomModelActivator : Component
{
    private IReadOnlyList<GameObject> _models = Array.Empty<GameObject>();
    private GameObject? _current;

    /// <summary>The models to pick from; set on the template.</summary>
    public IReadOnlyList<GameObject> Models { get => _models; internal set => _models = value ?? Array.Empty<GameObject>(); }

    /// <summary>The model picked last.</summary>
    public GameObject? Current => _current;

    /// <summary>Picks a model uniformly, activates it, deactivates the rest and returns it; none for an empty list.</summary>
    public GameObject? GetModel()
    {
        if (_models.Count == 0) return null;
        _current = _models[GameRandom.Range(0, _models.Count)];
        _current.SetActive(true);
        for (var i = 0; i < _models.Count; i++)
            if (_models[i] != _current) _models[i].SetActive(false);
        return _current;
    }

    /// <summary>Picks a model as <see cref="GetModel"/> does.</summary>
    public void SetRandom() => GetModel();
}
