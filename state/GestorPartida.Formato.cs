using System.Globalization;
using System.Reflection;
using System.Security.Cryptography;
using System.Text;
using System.Xml;
using System.Xml.Linq;
using Tindrel.Engine;

namespace Tindrel.Game;

/// <summary>The layers of the saved-progress file: XML, shortened tags, markers, UTF-8, AES-256 ECB, Base64.</summary>
public partial class GestorPartida
{
    // ----- the key: a setting, never logged -----

    /// <summary>Environment variable that replaces the key of the progress file (32 characters).</summary>
    public const string VariableClave = "TINDREL_SAVE_KEY";
    const string MetadatoClave = "TindrelSaveKey";
    const string ClavePorDefecto = "Pt8#rQ2vLx7mZc4Wn9bK1sYd6Hf3Jg5T";

    /// <summary>
    /// The 32-byte key: the environment variable, else the build's metadata (property TindrelSaveKey),
    /// else the default. A value of the wrong length is ignored with an error that does not show it.
    /// </summary>
    static byte[] ClaveCifrado()
    {
        foreach (var (origen, valor) in new[]
                 {
                     ("la variable de entorno " + VariableClave, Environment.GetEnvironmentVariable(VariableClave)),
                     ("la configuracion de la compilacion", typeof(GestorPartida).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>()
                         .FirstOrDefault(a => a.Key == MetadatoClave)?.Value),
                 })
        {
            if (string.IsNullOrEmpty(valor)) continue;
            var bytes = Encoding.UTF8.GetBytes(valor);
            if (bytes.Length == 32) return bytes;
            Log.Error("*** ERROR *** La clave del archivo de progreso de " + origen + " no tiene 32 bytes; se ignora");
        }
        return Encoding.UTF8.GetBytes(ClavePorDefecto);
    }

    static readonly UTF8Encoding utf8Estricto = new(false, true);

    public static string Encrypt(string toEncrypt)
    {
        return Convert.ToBase64String(AesEcb.Cifrar(ClaveCifrado(), Encoding.UTF8.GetBytes(toEncrypt)));
    }

    /// <summary>Undoes <see cref="Encrypt"/>; throws FormatException or CryptographicException on a damaged text.</summary>
    public static string Decrypt(string toDecrypt)
    {
        var cifrado = Convert.FromBase64String(toDecrypt);
        return utf8Estricto.GetString(AesEcb.Descifrar(ClaveCifrado(), cifrado));
    }

    // ----- tag shortening and the marker step -----

    static readonly (string largo, string corto)[] etiquetas =
    {
        ("<versionDatosPartida>", "<vDP>"), ("</versionDatosPartida>", "</vDP>"),
        ("<puntuacionesEscenarios />", "<pEs />"), ("<puntuacionesEscenarios>", "<pEs>"), ("</puntuacionesEscenarios>", "</pEs>"),
        ("<PuntuacionesEscenario>", "<PE>"), ("</PuntuacionesEscenario>", "</PE>"),
        ("<escenario>", "<e>"), ("</escenario>", "</e>"),
        ("<puntuacionesNiveles />", "<pNs />"), ("<puntuacionesNiveles>", "<pNs>"), ("</puntuacionesNiveles>", "</pNs>"),
        ("<PuntuacionNivel>", "<PN>"), ("</PuntuacionNivel>", "</PN>"),
        ("<numIntentos>", "<nI>"), ("</numIntentos>", "</nI>"),
        ("<numMuertes>", "<nM>"), ("</numMuertes>", "</nM>"),
        ("<mejorTiempo>", "<mT>"), ("</mejorTiempo>", "</mT>"),
        ("<numIntentoMejorTiempo>", "<nIMT>"), ("</numIntentoMejorTiempo>", "</nIMT>"),
        ("<minimoTiempoObtenerMedallaHonor>", "<mTOMH>"), ("</minimoTiempoObtenerMedallaHonor>", "</mTOMH>"),
        ("<minimoTiempoObtenerMedallaPlata>", "<mTOMP>"), ("</minimoTiempoObtenerMedallaPlata>", "</mTOMP>"),
        ("<minimoTiempoObtenerMedallaBronce>", "<mTOMB>"), ("</minimoTiempoObtenerMedallaBronce>", "</mTOMB>"),
        ("<numIntentoPrimeraMedallaHonor>", "<nIPMH>"), ("</numIntentoPrimeraMedallaHonor>", "</nIPMH>"),
        ("<numIntentoPrimeraMedallaPlata>", "<nIPMP>"), ("</numIntentoPrimeraMedallaPlata>", "</nIPMP>"),
        ("<numIntentoPrimeraMedallaBronce>", "<nIPMB>"), ("</numIntentoPrimeraMedallaBronce>", "</nIPMB>"),
        ("<numIntentoPrimeraVezEnUnIntento>", "<nIPVEUI>"), ("</numIntentoPrimeraVezEnUnIntento>", "</nIPVEUI>"),
        ("<numIntentoDiamanteExtraRecogido>", "<nIDER>"), ("</numIntentoDiamanteExtraRecogido>", "</nIDER>"),
        ("<puntuacionesEscenariosPinyata />", "<pEsPi />"), ("<puntuacionesEscenariosPinyata>", "<pEsPi>"), ("</puntuacionesEscenariosPinyata>", "</pEsPi>"),
        ("<PuntuacionesEscenarioPinyata>", "<PEPi>"), ("</PuntuacionesEscenarioPinyata>", "</PEPi>"),
        ("<puntuacionesNivelesPinyata />", "<pNsPi />"), ("<puntuacionesNivelesPinyata>", "<pNsPi>"), ("</puntuacionesNivelesPinyata>", "</pNsPi>"),
        ("<PuntuacionNivelPinyata>", "<PNPi>"), ("</PuntuacionNivelPinyata>", "</PNPi>"),
    };

    // The lives tail becomes one element holding a CDATA section; '#' never occurs in the XML we write.
    static readonly (string largo, string corto)[] marcadores =
    {
        ("<vidas>", "<dV><![CDATA[#V#"), ("</vidas>", "#v#"),
        ("<vidasConsumidas>", "#C#"), ("</vidasConsumidas>", "#c#"),
        ("<vidasConsumidasPinyata>", "#P#"), ("</vidasConsumidasPinyata>", "#p#"),
        ("<anunciosVistos>", "#A#"), ("</anunciosVistos>", "#a#"),
        ("<comprasDeVidas>", "#K#"), ("</comprasDeVidas>", "#k#"),
        ("<vidasInfinitas>true</vidasInfinitas>", "#T#]]></dV>"),
        ("<vidasInfinitas>false</vidasInfinitas>", "#F#]]></dV>"),
    };

    public static string ComprimirEtiquetasXML(string texto) => Sustituir(texto, comprimir: true);

    public static string DescomprimirEtiquetasXML(string texto) => Sustituir(texto, comprimir: false);

    // Both ways run the tags first, then the markers.
    static string Sustituir(string texto, bool comprimir)
    {
        foreach (var tabla in new[] { etiquetas, marcadores })
            foreach (var (largo, corto) in tabla)
                texto = comprimir ? texto.Replace(largo, corto, StringComparison.Ordinal) : texto.Replace(corto, largo, StringComparison.Ordinal);
        return texto;
    }

    // ----- XML of the record -----

    static string F(float f) => f.ToString("R", CultureInfo.InvariantCulture);

    /// <summary>The XML text of a progress record, one element per field in declaration order.</summary>
    public static string DatosPartidaAXml(DatosPartida d)
    {
        var sb = new StringBuilder();
        void Simple(int sangria, string nombre, string valor) =>
            sb.Append(' ', sangria).Append('<').Append(nombre).Append('>').Append(valor).Append("</").Append(nombre).Append(">\n");

        sb.Append("<?xml version=\"1.0\" encoding=\"utf-8\"?>\n<DatosPartida>\n");
        if (d.versionDatosPartida != null) Simple(2, "versionDatosPartida", System.Security.SecurityElement.Escape(d.versionDatosPartida)!);
        // A list element: self-closed when empty, else one child element per item at two more spaces.
        void Lista<T>(int sangria, string lista, string elemento, List<T>? items, Action<T> cuerpo)
        {
            if (items == null || items.Count == 0) { sb.Append(' ', sangria).Append('<').Append(lista).Append(" />\n"); return; }
            sb.Append(' ', sangria).Append('<').Append(lista).Append(">\n");
            foreach (var it in items)
            {
                sb.Append(' ', sangria + 2).Append('<').Append(elemento).Append(">\n");
                cuerpo(it);
                sb.Append(' ', sangria + 2).Append("</").Append(elemento).Append(">\n");
            }
            sb.Append(' ', sangria).Append("</").Append(lista).Append(">\n");
        }

        // The fields both kinds of level record start with.
        void Intentos(int numIntentos, int numMuertes, float mejorTiempo, int numIntentoMejorTiempo)
        {
            Simple(10, "numIntentos", I(numIntentos));
            Simple(10, "numMuertes", I(numMuertes));
            Simple(10, "mejorTiempo", F(mejorTiempo));
            Simple(10, "numIntentoMejorTiempo", I(numIntentoMejorTiempo));
        }

        Lista(2, "puntuacionesEscenarios", "PuntuacionesEscenario", d.puntuacionesEscenarios, e =>
        {
            Simple(6, "escenario", I(e.escenario));
            Lista(6, "puntuacionesNiveles", "PuntuacionNivel", e.puntuacionesNiveles, p =>
            {
                Intentos(p.numIntentos, p.numMuertes, p.mejorTiempo, p.numIntentoMejorTiempo);
                Simple(10, "minimoTiempoObtenerMedallaHonor", F(p.minimoTiempoObtenerMedallaHonor));
                Simple(10, "minimoTiempoObtenerMedallaPlata", F(p.minimoTiempoObtenerMedallaPlata));
                Simple(10, "minimoTiempoObtenerMedallaBronce", F(p.minimoTiempoObtenerMedallaBronce));
                Simple(10, "numIntentoPrimeraMedallaHonor", I(p.numIntentoPrimeraMedallaHonor));
                Simple(10, "numIntentoPrimeraMedallaPlata", I(p.numIntentoPrimeraMedallaPlata));
                Simple(10, "numIntentoPrimeraMedallaBronce", I(p.numIntentoPrimeraMedallaBronce));
                Simple(10, "numIntentoPrimeraVezEnUnIntento", I(p.numIntentoPrimeraVezEnUnIntento));
                Simple(10, "numIntentoDiamanteExtraRecogido", I(p.numIntentoDiamanteExtraRecogido));
            });
        });
        Lista(2, "puntuacionesEscenariosPinyata", "PuntuacionesEscenarioPinyata", d.puntuacionesEscenariosPinyata, e =>
        {
            Simple(6, "escenario", I(e.escenario));
            Lista(6, "puntuacionesNivelesPinyata", "PuntuacionNivelPinyata", e.puntuacionesNivelesPinyata, p =>
                Intentos(p.numIntentos, p.numMuertes, p.mejorTiempo, p.numIntentoMejorTiempo));
        });
        Simple(2, "vidas", I(d.vidas));
        Simple(2, "vidasConsumidas", I(d.vidasConsumidas));
        Simple(2, "vidasConsumidasPinyata", I(d.vidasConsumidasPinyata));
        Simple(2, "anunciosVistos", I(d.anunciosVistos));
        Simple(2, "comprasDeVidas", I(d.comprasDeVidas));
        Simple(2, "vidasInfinitas", d.vidasInfinitas ? "true" : "false");
        sb.Append("</DatosPartida>\n");
        return sb.ToString();
    }

    static string I(int v) => v.ToString(CultureInfo.InvariantCulture);

    // ----- integrity: a digest of the XML text, as a comment after the root element -----

    const string PrefijoHuella = "<!--sha256:", FinHuella = "-->";

    /// <summary>The comment that closes a file this game writes; a reader that ignores comments ignores it too.</summary>
    public static string Huella(string xml) =>
        PrefijoHuella + Convert.ToBase64String(SHA256.HashData(Encoding.UTF8.GetBytes(xml))) + FinHuella + "\n";

    /// <summary>The XML text of a file, with its digest when it is one this game writes.</summary>
    public static string ConHuella(string xml) => xml + Huella(xml);

    /// <summary>
    /// Checks and strips the digest: true when the text had one and it matches, false when it had none (an older
    /// file); a digest that does not match its text, or anything after it, is damage.
    /// </summary>
    static bool ComprobarHuella(ref string xml)
    {
        int i = xml.LastIndexOf(PrefijoHuella, StringComparison.Ordinal);
        if (i < 0) return false;
        var linea = xml[i..];
        var cuerpo = xml[..i];
        if (Huella(cuerpo).TrimEnd() != linea.TrimEnd()) throw new ArchivoProgresoDanado("la huella no coincide con el contenido");
        xml = cuerpo;
        return true;
    }

    /// <summary>A file that cannot become a progress record; the message says why, never the contents.</summary>
    public sealed class ArchivoProgresoDanado : Exception
    {
        public ArchivoProgresoDanado(string motivo) : base(motivo) { }
    }

    /// <summary>The real file is a few kilobytes: anything far beyond these is not one of ours.</summary>
    public const int MaxCaracteresXml = 1 << 20, ProfundidadMaximaXml = 12;

    /// <summary>
    /// Reads the XML text back into a record: no DTD, no external resolution, bounded size and depth, shape and
    /// field ranges checked. A file with a digest must match it and hold every field; in an older file without one,
    /// the fields every version wrote must be there and newer ones the text lacks take their zero value (that is how
    /// older files get 0 in newer fields); a field given twice, or a number written other than the game writes it, is damage.
    /// </summary>
    public static DatosPartida XmlADatosPartida(string xml)
    {
        if (xml.Length > MaxCaracteresXml) throw new ArchivoProgresoDanado("XML demasiado grande (" + xml.Length + " caracteres)");
        // A file with a digest is one this version wrote: every field it writes must be there.
        bool completo = ComprobarHuella(ref xml);
        XDocument doc;
        try
        {
            var ajustes = new XmlReaderSettings
            {
                DtdProcessing = DtdProcessing.Prohibit,
                XmlResolver = null,
                IgnoreComments = true,
                IgnoreProcessingInstructions = true,
                MaxCharactersInDocument = MaxCaracteresXml,
            };
            // A first pass stops at the first element too deep, before a tree of it is ever built.
            using (var sonda = XmlReader.Create(new StringReader(xml), ajustes))
                while (sonda.Read())
                    if (sonda.Depth > ProfundidadMaximaXml) throw new ArchivoProgresoDanado("XML demasiado profundo");
            using var lector = XmlReader.Create(new StringReader(xml), ajustes);
            doc = XDocument.Load(lector);
        }
        catch (XmlException e) { throw new ArchivoProgresoDanado("XML no valido (linea " + e.LineNumber + ")"); }

        var raiz = doc.Root;
        if (raiz == null || raiz.Name.LocalName != "DatosPartida") throw new ArchivoProgresoDanado("la raiz no es DatosPartida");

        // Fields every version wrote are damage when missing; newer ones take their zero value in older files only.
        int E(XElement e, string n) => Entero(e, n, completo);
        int Siempre(XElement e, string n) => Entero(e, n, true);
        float R(XElement e, string n) => Real(e, n, true);
        var d = new DatosPartida
        {
            versionDatosPartida = Texto(raiz, "versionDatosPartida"),
            vidas = E(raiz, "vidas"),
            vidasConsumidas = E(raiz, "vidasConsumidas"),
            vidasConsumidasPinyata = E(raiz, "vidasConsumidasPinyata"),
            anunciosVistos = E(raiz, "anunciosVistos"),
            comprasDeVidas = E(raiz, "comprasDeVidas"),
            vidasInfinitas = Logico(raiz, "vidasInfinitas", completo),
        };
        if (string.IsNullOrEmpty(d.versionDatosPartida)) throw new ArchivoProgresoDanado("sin versionDatosPartida");

        var listaClasica = Unico(raiz, "puntuacionesEscenarios") ?? throw new ArchivoProgresoDanado("sin puntuacionesEscenarios");
        d.puntuacionesEscenarios = new();
        foreach (var e in listaClasica.Elements("PuntuacionesEscenario"))
        {
            var pe = new PuntuacionesEscenario { escenario = Siempre(e, "escenario") };
            foreach (var n in Unico(e, "puntuacionesNiveles")?.Elements("PuntuacionNivel") ?? Enumerable.Empty<XElement>())
                pe.puntuacionesNiveles.Add(new PuntuacionNivel(
                    Siempre(n, "numIntentos"), Siempre(n, "numMuertes"), R(n, "mejorTiempo"), Siempre(n, "numIntentoMejorTiempo"),
                    R(n, "minimoTiempoObtenerMedallaHonor"), R(n, "minimoTiempoObtenerMedallaPlata"), R(n, "minimoTiempoObtenerMedallaBronce"),
                    E(n, "numIntentoPrimeraMedallaHonor"), E(n, "numIntentoPrimeraMedallaPlata"), E(n, "numIntentoPrimeraMedallaBronce"),
                    E(n, "numIntentoPrimeraVezEnUnIntento"), E(n, "numIntentoDiamanteExtraRecogido")));
            d.puntuacionesEscenarios.Add(pe);
        }

        // Files from before the Pinyata mode may lack its list; it starts empty then.
        d.puntuacionesEscenariosPinyata = new();
        var listaPinyata = Unico(raiz, "puntuacionesEscenariosPinyata");
        if (listaPinyata == null && completo) throw new ArchivoProgresoDanado("sin puntuacionesEscenariosPinyata");
        foreach (var e in listaPinyata?.Elements("PuntuacionesEscenarioPinyata") ?? Enumerable.Empty<XElement>())
        {
            var pe = new PuntuacionesEscenarioPinyata { escenario = Siempre(e, "escenario") };
            foreach (var n in Unico(e, "puntuacionesNivelesPinyata")?.Elements("PuntuacionNivelPinyata") ?? Enumerable.Empty<XElement>())
                pe.puntuacionesNivelesPinyata.Add(new PuntuacionNivelPinyata(Siempre(n, "numIntentos"), Siempre(n, "numMuertes"), R(n, "mejorTiempo"), Siempre(n, "numIntentoMejorTiempo")));
            d.puntuacionesEscenariosPinyata.Add(pe);
        }

        ComprobarForma(d);
        ComprobarRangos(d);
        return d;
    }

    /// <summary>
    /// Every field inside the range the record rules give it: counts and lives never negative, a time or a
    /// threshold -1 (none) or not negative, an attempt number -1 (never), 0 (an older file) or above.
    /// </summary>
    static void ComprobarRangos(DatosPartida d)
    {
        static void NoNegativo(int v, string campo)
        {
            if (v < 0) throw new ArchivoProgresoDanado("'" + campo + "' negativo");
        }
        static void Intento(int v, string campo)
        {
            if (v < -1) throw new ArchivoProgresoDanado("'" + campo + "' fuera de rango");
        }
        static void Tiempo(float v, string campo)
        {
            if (v < 0 && v != -1f) throw new ArchivoProgresoDanado("'" + campo + "' fuera de rango");
        }
        // The four fields both modes' records have.
        static void Comunes(int intentos, int muertes, float mejor, int intentoMejor)
        {
            NoNegativo(intentos, "numIntentos");
            NoNegativo(muertes, "numMuertes");
            Tiempo(mejor, "mejorTiempo");
            Intento(intentoMejor, "numIntentoMejorTiempo");
        }
        NoNegativo(d.vidas, "vidas");
        NoNegativo(d.vidasConsumidas, "vidasConsumidas");
        NoNegativo(d.vidasConsumidasPinyata, "vidasConsumidasPinyata");
        NoNegativo(d.anunciosVistos, "anunciosVistos");
        NoNegativo(d.comprasDeVidas, "comprasDeVidas");
        foreach (var p in d.puntuacionesEscenarios.SelectMany(e => e.puntuacionesNiveles))
        {
            Comunes(p.numIntentos, p.numMuertes, p.mejorTiempo, p.numIntentoMejorTiempo);
            Tiempo(p.minimoTiempoObtenerMedallaHonor, "minimoTiempoObtenerMedallaHonor");
            Tiempo(p.minimoTiempoObtenerMedallaPlata, "minimoTiempoObtenerMedallaPlata");
            Tiempo(p.minimoTiempoObtenerMedallaBronce, "minimoTiempoObtenerMedallaBronce");
            Intento(p.numIntentoPrimeraMedallaHonor, "numIntentoPrimeraMedallaHonor");
            Intento(p.numIntentoPrimeraMedallaPlata, "numIntentoPrimeraMedallaPlata");
            Intento(p.numIntentoPrimeraMedallaBronce, "numIntentoPrimeraMedallaBronce");
            Intento(p.numIntentoPrimeraVezEnUnIntento, "numIntentoPrimeraVezEnUnIntento");
            Intento(p.numIntentoDiamanteExtraRecogido, "numIntentoDiamanteExtraRecogido");
        }
        foreach (var p in d.puntuacionesEscenariosPinyata.SelectMany(e => e.puntuacionesNivelesPinyata))
            Comunes(p.numIntentos, p.numMuertes, p.mejorTiempo, p.numIntentoMejorTiempo);
    }

    /// <summary>True when the record holds a level record in either mode (lives alone are no progress).</summary>
    public static bool TieneProgreso(DatosPartida d) =>
        (d.puntuacionesEscenarios?.Any(e => e.puntuacionesNiveles.Count > 0) ?? false) ||
        (d.puntuacionesEscenariosPinyata?.Any(e => e.puntuacionesNivelesPinyata.Count > 0) ?? false);

    /// <summary>
    /// Either no world entries (an empty progress) or one per world, in order, none longer than its world. The
    /// classic list was there before the Pinyata one: Pinyata worlds without classic ones are no file of ours.
    /// </summary>
    static void ComprobarForma(DatosPartida d)
    {
        if (d.puntuacionesEscenarios.Count == 0 && d.puntuacionesEscenariosPinyata.Count > 0)
            throw new ArchivoProgresoDanado("puntuacionesEscenarios sin escenarios y puntuacionesEscenariosPinyata con " + d.puntuacionesEscenariosPinyata.Count);
        ComprobarEscenarios(d.puntuacionesEscenarios, "puntuacionesEscenarios", "", e => e.escenario, e => e.puntuacionesNiveles.Count,
            w => numNivelesEscenarios[w]);
        ComprobarEscenarios(d.puntuacionesEscenariosPinyata, "puntuacionesEscenariosPinyata", " (pinyata)", e => e.escenario,
            e => e.puntuacionesNivelesPinyata.Count, w => NumNivelesEscenarioModo(w, true));
    }

    static void ComprobarEscenarios<T>(List<T> lista, string nombre, string modo, Func<T, int> escenario, Func<T, int> niveles, Func<int, int> maxNiveles)
    {
        if (lista.Count != 0 && lista.Count != numEscenarios)
            throw new ArchivoProgresoDanado(nombre + " con " + lista.Count + " escenarios");
        for (int w = 0; w < lista.Count; w++)
        {
            if (escenario(lista[w]) != w) throw new ArchivoProgresoDanado("escenarios fuera de orden en " + nombre);
            if (niveles(lista[w]) > maxNiveles(w))
                throw new ArchivoProgresoDanado("el escenario " + w + modo + " tiene mas niveles que el catalogo");
        }
    }

    /// <summary>The one child of that name, or null; a second one is damage (which of them would count?).</summary>
    static XElement? Unico(XElement padre, string nombre)
    {
        XElement? hallado = null;
        foreach (var e in padre.Elements(nombre))
        {
            if (hallado != null) throw new ArchivoProgresoDanado("'" + nombre + "' repetido");
            hallado = e;
        }
        return hallado;
    }

    static string? Texto(XElement padre, string nombre)
    {
        var e = Unico(padre, nombre);
        if (e == null) return null;
        if (e.HasElements) throw new ArchivoProgresoDanado("'" + nombre + "' no es un valor simple");
        return e.Value;
    }

    /// <summary>Decimal digits with an optional minus, as the game writes them: no blanks, no plus sign.</summary>
    static bool FormaNumerica(string t, bool real)
    {
        if (t.Length == 0) return false;
        int i = t[0] == '-' ? 1 : 0;
        if (i == t.Length || !char.IsAsciiDigit(t[i])) return false;
        for (; i < t.Length; i++)
        {
            char c = t[i];
            if (char.IsAsciiDigit(c)) continue;
            if (!real || !(c is '.' or 'E' or 'e' or '+' or '-')) return false;
        }
        return true;
    }

    static ArchivoProgresoDanado Falta(string nombre) => new("falta '" + nombre + "'");

    static int Entero(XElement padre, string nombre, bool obligatorio)
    {
        var t = Texto(padre, nombre);
        if (t == null) return obligatorio ? throw Falta(nombre) : 0;
        if (!FormaNumerica(t, false) || !int.TryParse(t, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var v))
            throw new ArchivoProgresoDanado("'" + nombre + "' no es un entero");
        return v;
    }

    static float Real(XElement padre, string nombre, bool obligatorio)
    {
        var t = Texto(padre, nombre);
        if (t == null) return obligatorio ? throw Falta(nombre) : 0;
        if (!FormaNumerica(t, true) ||
            !float.TryParse(t, NumberStyles.AllowLeadingSign | NumberStyles.AllowDecimalPoint | NumberStyles.AllowExponent, CultureInfo.InvariantCulture, out var v) ||
            !float.IsFinite(v))
            throw new ArchivoProgresoDanado("'" + nombre + "' no es un numero");
        return v;
    }

    static bool Logico(XElement padre, string nombre, bool obligatorio)
    {
        var t = Texto(padre, nombre);
        return t switch
        {
            null => obligatorio ? throw Falta(nombre) : false,
            "true" or "1" => true,
            "false" or "0" => false,
            _ => throw new ArchivoProgresoDanado("'" + nombre + "' no es true ni false"),
        };
    }
}
