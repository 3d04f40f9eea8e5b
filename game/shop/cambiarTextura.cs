using System.Collections;
using System.Globalization;
using System.Numerics;
using System.Text.Json;
using Runner.Engine;
using Runner.Game.Progress;

namespace Runner.Game.Shop;

/// <summary>
/// The skin shop: a skin button previews its skin on the preview model and shows its price, the action
/// button buys the previewed skin or equips it. What is bought and worn is the progress store's, saved
/// at once; the shop keeps copies, read back from the store each time the menu is shown.
/// </summary>
public sealed class cambiarTextura : Behaviour, IReportable, IWaitsForStore
{
    /// <summary>How long the first shop of a launch leaves the store to load before it reads it.</summary>
    public const float LateLoadSeconds = 4f;

    public static readonly Vector4 Green = new(0f, 1f, 0f, 1f);
    public static readonly Vector4 Red = new(1f, 0f, 0f, 1f);

    public AudioSource? auudio;
    public Texture? skinA;
    public Texture? skinB;
    public Texture? skinC;
    public Texture? skinD;
    public Texture? skinE;
    public GameObject? cero;
    public GameObject? uno;
    public GameObject? dos;
    public GameObject? tres;
    public GameObject? cuatro;
    public GameObject? cinco;
    public GameObject? seis;
    public Image? defecto;
    public Image? b;
    public Image? c;
    public Image? d;
    public Image? e;
    public Material? matDelPrefab;
    public Label? precioText;
    public int cantidad;
    public int numSkin;
    public int skinEnUso;
    public bool primeraVez;
    public bool seComproB;
    public bool seComproC;
    public bool seComproD;
    public bool seComproE;

    /// <summary>Raised when the action refuses a skin the coins do not reach: the skin and the coins missing.</summary>
    public event Action<int, int>? Refused;

    /// <summary>Raised once a skin has been bought, for what the screen shows of it.</summary>
    public event Action<int>? Sold;

    bool IWaitsForStore.primeraVez
    {
        get => primeraVez;
        set => primeraVez = value;
    }

    public void SkinA() => Preview(0);

    public void SkinB() => Preview(1);

    public void SkinC() => Preview(2);

    public void SkinD() => Preview(3);

    public void SkinE() => Preview(4);

    /// <summary>Buys the previewed skin when it is not owned and the coins reach its price, equips it when it is owned.</summary>
    public void Comprar()
    {
        var k = numSkin;
        var store = World.Registry.Get<mDatos>();
        if (k == 0 && store is not null)
        {
            Equip(store, 0);
            return;
        }

        if (store is null || k < 1 || k > 4)
        {
            Refuse(k);
            return;
        }

        var owned = Owns(k);
        if (!owned && store.score >= cantidad)
        {
            Buy(store, k);
        }
        else if (owned)
        {
            Equip(store, k);
        }
        else
        {
            Refuse(k);
            Refused?.Invoke(k, cantidad - store.score);
        }
    }

    /// <summary>
    /// Whether skin <paramref name="k"/> is owned. Until the late load the shop's copies are still the scene's,
    /// so the store's flag counts as well: a skin the store owns is never sold again nor shown for sale.
    /// </summary>
    public bool Owns(int k) => k == 0 || Bought(k) || (World.Registry.Get<mDatos>() is { } store && StoreBought(store, k));

    public void WriteReport(Utf8JsonWriter writer)
    {
        writer.WriteNumber(nameof(numSkin), numSkin);
        writer.WriteNumber(nameof(cantidad), cantidad);
        writer.WriteNumber(nameof(skinEnUso), skinEnUso);
        writer.WriteBoolean(nameof(primeraVez), primeraVez);
        writer.WriteBoolean(nameof(seComproB), seComproB);
        writer.WriteBoolean(nameof(seComproC), seComproC);
        writer.WriteBoolean(nameof(seComproD), seComproD);
        writer.WriteBoolean(nameof(seComproE), seComproE);
        writer.WriteString("precio", precioText?.Text);
        writer.WriteString("material", matDelPrefab?.MainTextureName);
    }

    protected override void Start()
    {
        if (primeraVez)
        {
            StartRoutine(EsperarT());
        }
        else
        {
            Cargar();
        }
    }

    private static bool StoreBought(mDatos store, int k) => k switch
    {
        1 => store.seComproB,
        2 => store.seComproC,
        3 => store.seComproD,
        4 => store.seComproE,
        _ => false,
    };

    private static void SetStoreBought(mDatos store, int k)
    {
        switch (k)
        {
            case 1: store.seComproB = true; break;
            case 2: store.seComproC = true; break;
            case 3: store.seComproD = true; break;
            case 4: store.seComproE = true; break;
        }
    }

    private IEnumerator EsperarT()
    {
        yield return new WaitForSecondsRealtime(LateLoadSeconds);
        CargarDos();
    }

    private void Cargar() => Load(setMaterial: false);

    private void CargarDos() => Load(setMaterial: true);

    private void Load(bool setMaterial)
    {
        if (World.Registry.Get<mDatos>() is not { } store)
        {
            return;
        }

        skinEnUso = store.skinEnUso;
        seComproB = store.seComproB;
        seComproC = store.seComproC;
        seComproD = store.seComproD;
        seComproE = store.seComproE;

        // The late load comes after any preview made while it waited: the label keeps naming what a
        // press does to that skin, its price while a press buys it ("Select" before any preview).
        SetLabel(numSkin is >= 1 and <= 4 && !Owns(numSkin)
            ? cantidad.ToString(CultureInfo.InvariantCulture)
            : SkinCatalog.OwnedLabel(SkinCatalog.IsSkin(numSkin) ? numSkin : 0));
        if (SkinCatalog.IsSkin(skinEnUso))
        {
            Mark(skinEnUso);
            if (setMaterial)
            {
                Wear(skinEnUso);
            }
        }
    }

    private void Preview(int k)
    {
        auudio?.Play();
        numSkin = k;
        if (k == 0)
        {
            SetLabel(SkinCatalog.OwnedLabel(0));
        }
        else if (Owns(k))
        {
            cantidad = 0;
            SetLabel(SkinCatalog.OwnedLabel(k));
        }
        else
        {
            cantidad = SkinCatalog.Price(k);
            SetLabel(cantidad.ToString(CultureInfo.InvariantCulture));
        }

        var texture = TextureOf(k);
        ReadOnlySpan<GameObject?> parts = [cero, uno, dos, tres, cuatro, cinco, seis];
        foreach (var part in parts)
        {
            // Each part's own copy: the shared player material must keep showing the skin that is worn.
            if (part?.GetComponent<MeshRenderer>() is { } renderer)
            {
                renderer.Material.MainTexture = texture;
            }
        }
    }

    private void Buy(mDatos store, int k)
    {
        store.score -= cantidad;
        if (store.scoreT is { IsDestroyed: false } label)
        {
            label.Text = store.score.ToString(CultureInfo.InvariantCulture);
        }

        SetBought(k);
        SetStoreBought(store, k);
        skinEnUso = k;
        store.skinEnUso = k;
        Wear(k);
        Mark(k);
        store.Save();
        Log.Info(k.ToString(CultureInfo.InvariantCulture) + " se compro skin" + SkinCatalog.Letter(k));
        Sold?.Invoke(k);
    }

    private void Equip(mDatos store, int k)
    {
        Wear(k);
        skinEnUso = k;
        store.skinEnUso = k;
        Mark(k);
        store.Save();
        Log.Info("se cambio skin" + SkinCatalog.Letter(k));
    }

    private void Refuse(int k) => Log.Info("no se puede comprar skin " + k.ToString(CultureInfo.InvariantCulture));

    private bool Bought(int k) => k switch
    {
        1 => seComproB,
        2 => seComproC,
        3 => seComproD,
        4 => seComproE,
        _ => false,
    };

    private void SetBought(int k)
    {
        switch (k)
        {
            case 1: seComproB = true; break;
            case 2: seComproC = true; break;
            case 3: seComproD = true; break;
            case 4: seComproE = true; break;
        }
    }

    private Texture? TextureOf(int k) => k switch
    {
        0 => skinA,
        1 => skinB,
        2 => skinC,
        3 => skinD,
        4 => skinE,
        _ => null,
    };

    private void Wear(int k) => matDelPrefab?.MainTexture = TextureOf(k);

    private void Mark(int k)
    {
        ReadOnlySpan<Image?> markers = [defecto, b, c, d, e];
        for (var i = 0; i < markers.Length; i++)
        {
            markers[i]?.Color = i == k ? Green : Red;
        }
    }

    private void SetLabel(string text) => precioText?.Text = text;
}
