using System.Numerics;
using Engine.Maths;
using Engine.Objects;
using Engine.Resources;
using Engine.Tasks;
using Engine.UI;

/// <summary>
/// Pops a random positive or negative emoji onto a canvas of its own; each pop-up replaces the one before and
/// goes away three seconds later. Nothing in play calls it yet: it is ready to be wired.
/// </summary>
public sealed class QuorinFXUi
{
    private const float PopUpLifetime = 3f;

    private readonly AssetDatabase _assets;
    private readonly Func<string, Template> _findTemplate;
    private QuorinFxData? _data;
    private Transform? _canvas;
    private bool _isInit;
    private GameObject? _currentEmojis;

    /// <param name="assets">where the effects asset is loaded from</param>
    /// <param name="findTemplate">the template catalogue that resolves the names the asset holds</param>
    public QuorinFXUi(AssetDatabase assets, Func<string, Template> findTemplate)
    {
        _assets = assets;
        _findTemplate = findTemplate;
    }

    public enum TypeEmojis
    {
        Positive = 0,
        Negative = 1,
    }

    /// <summary>Initialised; reading it initialises first when that has not happened.</summary>
    public bool IsInit
    {
        get
        {
            if (!_isInit) Init();
            return _isInit;
        }
        set => _isInit = value;
    }

    /// <summary>The pop-up shown last, while it lives.</summary>
    public GameObject? CurrentEmojis => _currentEmojis.Exists() ? _currentEmojis : null;

    /// <summary>The canvas that holds the pop-ups, once initialised.</summary>
    public Transform? Canvas => _canvas;

    public void Init()
    {
        if (_isInit) return;
        _data = _assets.Load<QuorinFxData>(QuorinFxData.AssetName)
            ?? throw new InvalidOperationException($"The interface-effects asset Configs/QuorinFxData/{QuorinFxData.AssetName}.json is missing.");
        _data.ResolveTemplates(_findTemplate);
        _canvas = _data.CanvasPrefab!.Instantiate().Transform;
        _isInit = true;
    }

    public void ShowEmojis(TypeEmojis typeEmojis)
    {
        var data = _data ?? throw new InvalidOperationException("The interface effects are not initialised: read IsInit or call Init first.");
        var templates = typeEmojis switch
        {
            TypeEmojis.Positive => data.PositiveEmojies,
            TypeEmojis.Negative => data.NegativaEmojies,
            _ => throw new ArgumentOutOfRangeException(nameof(typeEmojis), typeEmojis, null),
        };
        if (_currentEmojis.Exists()) EngineObject.Destroy(_currentEmojis);
        if (templates.Length == 0) throw new InvalidOperationException($"The interface-effects asset has no {typeEmojis} emoji.");
        var picked = templates[GameRandom.Range(0, templates.Length)];
        var popUp = picked.Instantiate(_canvas);
        popUp.Transform.LocalPosition = data.PositionSpawn;
        // An interface element is laid out from its anchored position: there, the local position on the canvas.
        if (popUp.GetComponent<RectTransform>() is { } rect) rect.AnchoredPosition = new Vector2(data.PositionSpawn.X, data.PositionSpawn.Y);
        _currentEmojis = popUp;
        DestroyLater(popUp).Forget();
    }

    private static async Task DestroyLater(GameObject popUp)
    {
        await FrameTasks.Delay(PopUpLifetime);
        if (popUp.Exists()) EngineObject.Destroy(popUp);
    }
}
