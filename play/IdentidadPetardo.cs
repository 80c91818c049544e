/*
 * Holds one identity record, idPetardo, and keeps the character's model and body colours in line
 * with it. Start loads the palette and the name lists, then either restores the record from its
 * XML text in the preferences or draws a new one. Both paths place the model before they deal with
 * colours, because the colour steps work on the model found under this object. Only drawing a new
 * identity writes the preference; marking the name as shown changes the record in memory alone.
 */
using System.Xml;
using System.Xml.Serialization;
using Tindrel.Engine;

namespace Tindrel.Game;

/// <summary>
/// Who the player's firecracker is: a first name with its gender, a body model and body colours. Kept
/// in the preference "ultimaIdPetardo" so the same firecracker comes back after a restart of the app;
/// a new one is drawn only after a lost attempt.
/// </summary>
public class IdentidadPetardo : Component
{
    public const string ClavePreferencia = "ultimaIdPetardo";
    public const string RecursoNombresMasculinos = "json/names/male";
    public const string RecursoNombresFemeninos = "json/names/female";
    /// <summary>The name a firecracker gets when a name list is missing or empty.</summary>
    public const string NombrePorDefecto = "Petardo";

    /// <summary>
    /// The stored record refers to a model by its position here, so reordering the array gives
    /// saved firecrackers another body.
    /// </summary>
    public GameObject[] prefabsTipoPetardo = Array.Empty<GameObject>();
    public ControlMenuEnergia? controlMenuEnergia;
    public ControlPersonaje? controlPersonaje;

    internal IdPetardo idPetardo = new();
    internal Color[] listaColoresLegales = Array.Empty<Color>();
    internal string[]? listaNombresMasculinos;
    internal string[]? listaNombresFemeninos;

    /// <summary>A body colour as stored: four channels 0..1.</summary>
    [XmlType("Color")]
    public struct ColorCuerpo
    {
        public float r, g, b, a;
        public ColorCuerpo(Color c) { r = c.R; g = c.G; b = c.B; a = c.A; }
        public readonly Color AColor() => new(r, g, b, a);
    }

    /// <summary>The stored identity; its fields keep this order in the XML text.</summary>
    public class IdPetardo
    {
        public string? nombre;
        public int indicePrefabTipoPetardo;
        public ColorCuerpo[] coloresCuerpo = Array.Empty<ColorCuerpo>();
        public bool mostradoEnElPanel;
        public bool generoNombreEsMasculino;
    }

    /// <summary>A name list as the text resources hold it (inside the "Items" wrapper).</summary>
    public class CrackerNames
    {
        public string[]? crackerNames;
    }

    /// <summary>
    /// Shared because building an XmlSerializer is costly. It handles only public types and
    /// members, so the record and its colour struct must stay public.
    /// </summary>
    static readonly XmlSerializer serializador = new(typeof(IdPetardo));

    // ----- first frame -----

    public override void Start()
    {
        // Needed before any model is placed, since MaterializarPrefabPersonaje connects this
        // control to the new model.
        controlPersonaje ??= GetComponent<ControlPersonaje>();
        InicializarListaColoresLegales();
        // A list that fails to load gives null, and whatever the field already held then stays.
        listaNombresMasculinos = CargarNombres(RecursoNombresMasculinos) ?? listaNombresMasculinos;
        listaNombresFemeninos = CargarNombres(RecursoNombresFemeninos) ?? listaNombresFemeninos;

        string guardada = Prefs.GetString(ClavePreferencia, "");
        if (string.IsNullOrEmpty(guardada))
        {
            GenerarNuevaIdentidadPetardo();
            return;
        }
        // The order matters: reading replaces idPetardo, and the second test checks that new
        // record. Whichever fails leaves its reason for the warning.
        if (!DeserializarIdPetardo(guardada) || !IdentidadUtilizable())
        {
            Log.Warning("*** AVISO *** identidad guardada en '" + ClavePreferencia + "' no valida (" +
                        (idPetardoMotivo ?? "") + "): se genera una nueva");
            // Drops the rejected record, so none of its values play a part in the new draw.
            idPetardo = new IdPetardo();
            GenerarNuevaIdentidadPetardo();
            return;
        }
        MaterializarPrefabPersonaje();
        AplicarColoresIdPetardo();
        // The name may be announced again in each run of the app.
        idPetardo.mostradoEnElPanel = false;
    }

    /// <summary>
    /// Why the stored identity was refused; empty after a successful check.
    /// </summary>
    string? idPetardoMotivo;

    /// <summary>
    /// Needs a name and an index that points at an existing model: with three models, index 3 is
    /// refused as "modelo 3 inexistente". The number of colours is not checked here but in
    /// AplicarColoresIdPetardo.
    /// </summary>
    bool IdentidadUtilizable()
    {
        string motivo = "";
        if (string.IsNullOrEmpty(idPetardo.nombre)) motivo = "sin nombre";
        else if (idPetardo.indicePrefabTipoPetardo < 0 || idPetardo.indicePrefabTipoPetardo >= prefabsTipoPetardo.Length ||
                 prefabsTipoPetardo[idPetardo.indicePrefabTipoPetardo] == null)
            motivo = "modelo " + idPetardo.indicePrefabTipoPetardo + " inexistente";
        idPetardoMotivo = motivo;
        return motivo.Length == 0;
    }

    static string[]? CargarNombres(string recurso)
    {
        var texto = Resources.LoadText(recurso);
        if (texto == null)
        {
            Log.Error("*** ERROR *** no se encuentra la lista de nombres '" + recurso + "'");
            return null;
        }
        var registros = JsonHelper.FromJson<CrackerNames>(texto);
        if (registros == null || registros.Length == 0) return null;
        // Only the first record counts; further ones in the text are ignored.
        return registros[0]?.crackerNames;
    }

    public void InicializarListaColoresLegales() => listaColoresLegales = ColoresPetardo.Paleta();

    // ----- queries -----

    public string NombrePetardo() => idPetardo.nombre ?? "";
    public bool GeneroNombreEsMasculino() => idPetardo.generoNombreEsMasculino;
    public bool VerificarSeMostradoEnElPanelNombrePetardo() => idPetardo.mostradoEnElPanel;
    public void ApuntarMostradoEnElPanelNombrePetardo() => idPetardo.mostradoEnElPanel = true;

    public Color ColorConfeti()
    {
        var c = idPetardo.coloresCuerpo;
        // Confetti is white when the identity has no body colours.
        if (c == null || c.Length == 0) return Color.White;
        return c[Rng.Range(0, c.Length)].AColor();
    }

    // ----- a new firecracker -----

    public void GenerarNuevaIdentidadPetardo()
    {
        // Covers a call that comes before Start has filled the palette.
        if (listaColoresLegales.Length == 0) InicializarListaColoresLegales();
        idPetardo.generoNombreEsMasculino = GenerarGeneroNombrePetardoEsMasculino();
        // The record still holds the previous name and model index during these draws, which is
        // how the generators know what to avoid.
        idPetardo.nombre = GenerarNombrePetardo(idPetardo.generoNombreEsMasculino);
        idPetardo.indicePrefabTipoPetardo = GenerarTipoPetardo();
        // The new model must be in place first, as the colours are generated from this object's
        // Transform.
        MaterializarPrefabPersonaje();
        var colores = GenerarColoresPetardo();
        idPetardo.coloresCuerpo = colores.Select(c => new ColorCuerpo(c)).ToArray();
        idPetardo.mostradoEnElPanel = false;
        // Saved last, so the text holds the complete new identity.
        Prefs.SetString(ClavePreferencia, SerializarIdPetardo());
    }

    /// <summary>
    /// Five of the ten values 0 to 9 are even, so either gender is equally likely.
    /// </summary>
    public bool GenerarGeneroNombrePetardoEsMasculino() => Rng.Range(0, 10) % 2 == 0;

    public string GenerarNombrePetardo(bool generoNombreEsMasculino)
    {
        var lista = generoNombreEsMasculino ? listaNombresMasculinos : listaNombresFemeninos;
        if (lista == null || lista.Length == 0)
        {
            Log.Error("*** ERROR *** lista de nombres " + (generoNombreEsMasculino ? "masculinos" : "femeninos") +
                      " vacia: se usa el nombre '" + NombrePorDefecto + "'");
            return NombrePorDefecto;
        }
        // With fewer than two different names no draw can differ from the current one.
        if (lista.Distinct(StringComparer.Ordinal).Take(2).Count() < 2)
            return lista[0] ?? NombrePorDefecto;
        string nombre;
        // Draws again until the name differs from the current one. This ends because the check
        // above guarantees two different names: from A, A, B with A current, only B can come out.
        do nombre = lista[Rng.Range(0, lista.Length)];
        while (string.Equals(nombre, idPetardo.nombre, StringComparison.Ordinal));
        return nombre ?? NombrePorDefecto;
    }

    public int GenerarTipoPetardo()
    {
        int n = prefabsTipoPetardo.Length;
        // With one model there is nothing else to choose, and with none the index 0 is reported
        // again when the model is placed.
        if (n < 2)
        {
            if (n == 0) Log.Error("*** ERROR *** IdentidadPetardo sin modelos de petardo");
            return 0;
        }
        int indice;
        // Repeats until the index changes, so with two models they simply alternate.
        do indice = Rng.Range(0, n);
        while (indice == idPetardo.indicePrefabTipoPetardo);
        return indice;
    }

    // ----- model and colours -----

    public void MaterializarPrefabPersonaje()
    {
        // Whatever model is still here leaves under another name, so "personaje" is always the new one.
        var viejo = Transform.Find("personaje");
        if (viejo != null)
        {
            // Renaming before destroying means lookups by name do not depend on when the old
            // object is really removed.
            viejo.GameObject.Name = "explotado";
            GameObject.Destroy(viejo.GameObject);
        }
        int i = idPetardo.indicePrefabTipoPetardo;
        // On a bad index the character is left without a model, as the old one has already been
        // given up, and nothing is connected.
        if (i < 0 || i >= prefabsTipoPetardo.Length || prefabsTipoPetardo[i] == null)
        {
            Log.Error("*** ERROR *** IdentidadPetardo: no existe el modelo " + i);
            return;
        }
        var modelo = ColoresPetardo.ColocarModelo(prefabsTipoPetardo[i], Transform);
        // The assigned field wins; otherwise the energy menu is looked up by path, and a scene
        // without it just skips the connection.
        var energia = controlMenuEnergia ?? GameObject.Find("/Menu/MenuEnergia")?.GetComponent<ControlMenuEnergia>();
        energia?.ConectarConAspectoPersonaje(modelo.Transform);
        controlPersonaje?.ConectarConAspectoPersonaje(modelo.Transform);
    }

    public Color[] GenerarColoresPetardo() => ColoresPetardo.Generar(Transform, listaColoresLegales);

    public void AplicarColoresIdPetardo()
    {
        var materiales = ColoresPetardo.MaterialesCuerpo(Transform);
        var colores = idPetardo.coloresCuerpo ?? Array.Empty<ColorCuerpo>();
        // Colours pair with materials by position, so a differing count, say 3 stored for 4
        // materials, paints none of them and the model keeps its own colours.
        if (materiales.Length != colores.Length)
        {
            Log.Error("*** ERROR *** no coinciden el numero de colores a aplicar en AplicarColoresIdPetardo ()");
            return;
        }
        for (int i = 0; i < materiales.Length; i++) materiales[i].color = colores[i].AColor();
    }

    // ----- stored form -----

    public string SerializarIdPetardo()
    {
        using var escritor = new StringWriter();
        serializador.Serialize(escritor, idPetardo);
        return escritor.ToString();
    }

    /// <summary>Replaces the whole record with the text's; false (record untouched) when the text does not read.</summary>
    public bool DeserializarIdPetardo(string texto)
    {
        // A text with a DTD is refused with an exception, and no external resource is fetched
        // while reading.
        var ajustes = new XmlReaderSettings { DtdProcessing = DtdProcessing.Prohibit, XmlResolver = null };
        try
        {
            using var lector = XmlReader.Create(new StringReader(texto), ajustes);
            if (serializador.Deserialize(lector) is not IdPetardo leido)
            {
                idPetardoMotivo = "vacio";
                return false;
            }
            // Later code can then count on an array, even if an empty one.
            leido.coloresCuerpo ??= Array.Empty<ColorCuerpo>();
            // Assigned only once the whole text has been read, so a failure leaves the earlier
            // record in place.
            idPetardo = leido;
            return true;
        }
        catch (Exception e) when (e is InvalidOperationException or XmlException)
        {
            // XmlSerializer wraps read errors in an InvalidOperationException, so the inner
            // message is the one that names the cause.
            idPetardoMotivo = e.InnerException?.Message ?? e.Message;
            return false;
        }
    }
}
