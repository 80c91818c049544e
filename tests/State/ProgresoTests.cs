/*
 * Checks how GestorPartida writes, reads back and protects the player's saved progress. The tests
 * run against a PartidaDePrueba, which gives each run its own folder and can put files there
 * before the progress is loaded; they then play, save by a direct call or by pause and quit
 * messages, and reload to see what the file really kept. A .dat file passes through XML, tag
 * compression and encryption, and the private helpers here repeat the encryption separately so
 * that the format is pinned by more than the game's own code. The two theory tables supply
 * unreadable and out-of-range files, all judged by the same test. The game state is partly static
 * and the key comes from a process-wide environment variable, so tests that change either must put
 * it back.
 */
using System.Reflection;
using System.Security.Cryptography;
using System.Text;
using Tindrel.Engine;
using Tindrel.Game;
using PN = Tindrel.Game.GestorPartida.PuntuacionNivel;
using PNPi = Tindrel.Game.GestorPartida.PuntuacionNivelPinyata;

namespace Tindrel.Tests.State;

public class ProgresoTests
{
    /// <summary>
    /// Reads the private key constant by reflection, so the tests follow it if its value changes.
    /// GetRawConstantValue works on a const only: turning the field into a static readonly one
    /// would make this throw, and renaming it would make GetField return null.
    /// </summary>
    static string ClavePorDefecto =>
        (string)typeof(GestorPartida).GetField("ClavePorDefecto", BindingFlags.NonPublic | BindingFlags.Static)!.GetRawConstantValue()!;

    /// <summary>
    /// Decrypts without calling GestorPartida, so a change of cipher mode, padding or text encoding
    /// in the game shows up as a failure here. The key text must be 32 characters of ASCII, or at
    /// least a valid AES length in UTF-8 bytes. With the wrong key the usual outcome is a
    /// CryptographicException from the padding check.
    /// </summary>
    static string Descifrar(string base64, string clave)
    {
        using var aes = Aes.Create();
        aes.Key = Encoding.UTF8.GetBytes(clave);
        return Encoding.UTF8.GetString(aes.DecryptEcb(Convert.FromBase64String(base64), PaddingMode.PKCS7));
    }

    /// <summary>
    /// Counterpart of Descifrar that takes raw bytes, so that a test can also encrypt content that
    /// is not valid text. With PaddingMode.None the data must already be a multiple of 16 bytes
    /// long.
    /// </summary>
    static string Cifrar(byte[] datos, string clave, PaddingMode relleno = PaddingMode.PKCS7)
    {
        using var aes = Aes.Create();
        aes.Key = Encoding.UTF8.GetBytes(clave);
        return Convert.ToBase64String(aes.EncryptEcb(datos, relleno));
    }

    /// <summary>
    /// Builds the empty worlds from desde up to 4 in the exact indentation of the file. With desde
    /// = 1 the range has 5 - 1 = 4 items and gives worlds 1, 2, 3 and 4; the caller writes out the
    /// earlier ones by hand.
    /// </summary>
    static string Mundos(string etiqueta, string lista, int desde) =>
        string.Concat(Enumerable.Range(desde, 5 - desde).Select(w => $"    <{etiqueta}>\n      <e>{w}</e>\n      <{lista} />\n    </{etiqueta}>\n"));

    // The small progress below, as the file holds it once decrypted: short tags, the lives in one CDATA element.
    static readonly string CuerpoEsperado =
        "<?xml version=\"1.0\" encoding=\"utf-8\"?>\n" +
        "<DatosPartida>\n" +
        "  <vDP>1.1</vDP>\n" +
        "  <pEs>\n" +
        "    <PE>\n" +
        "      <e>0</e>\n" +
        "      <pNs>\n" +
        "        <PN>\n" +
        "          <nI>2</nI>\n" +
        "          <nM>1</nM>\n" +
        "          <mT>6.3</mT>\n" +
        "          <nIMT>2</nIMT>\n" +
        "          <mTOMH>5</mTOMH>\n" +
        "          <mTOMP>7</mTOMP>\n" +
        "          <mTOMB>9.5</mTOMB>\n" +
        "          <nIPMH>-1</nIPMH>\n" +
        "          <nIPMP>2</nIPMP>\n" +
        "          <nIPMB>2</nIPMB>\n" +
        "          <nIPVEUI>-1</nIPVEUI>\n" +
        "          <nIDER>2</nIDER>\n" +
        "        </PN>\n" +
        "      </pNs>\n" +
        "    </PE>\n" +
        Mundos("PE", "pNs", 1) +
        "  </pEs>\n" +
        "  <pEsPi>\n" +
        "    <PEPi>\n" +
        "      <e>0</e>\n" +
        "      <pNsPi />\n" +
        "    </PEPi>\n" +
        "    <PEPi>\n" +
        "      <e>1</e>\n" +
        "      <pNsPi>\n" +
        "        <PNPi>\n" +
        "          <nI>1</nI>\n" +
        "          <nM>0</nM>\n" +
        "          <mT>12.5</mT>\n" +
        "          <nIMT>1</nIMT>\n" +
        "        </PNPi>\n" +
        "      </pNsPi>\n" +
        "    </PEPi>\n" +
        Mundos("PEPi", "pNsPi", 2) +
        "  </pEsPi>\n" +
        "  <dV><![CDATA[#V#9#v#\n" +
        "  #C#1#c#\n" +
        "  #P#0#p#\n" +
        "  #A#0#a#\n" +
        "  #K#0#k#\n" +
        "  #F#]]></dV>\n" +
        "</DatosPartida>\n";

    // SHA-256 of the long-tag text of that progress, in Base64.
    const string HuellaEsperada = "<!--sha256:ycIBxBemk2LGOrF3ZJEnU1kU+KwaYzMsCd44y1I1nF0=-->\n";

    /// <summary>
    /// Plays the moves that CuerpoEsperado spells out. The failed attempt has to come first: it
    /// makes the win attempt 2 with 1 death, and takes the lives from 10 to 9. The time 6.3 misses
    /// the 5 of the honour medal, which stays at -1, but is within 7 and 9.5, so silver and bronze
    /// are both first won at attempt 2.
    /// </summary>
    static void JugarProgresoPequeno(PartidaDePrueba p)
    {
        p.Seleccionar(0, 0);
        p.G.ActualizarIntentoFallidoNivelSel();
        p.G.ActualizarPuntuacionNivelSel(6.3f, 5, 7, 9.5f, false, true);
        // The game mode is static, so it is switched before the Pinyata level is selected and
        // returned to 0 at the end; otherwise the classic mode would not be the one in force for
        // whatever runs next.
        GestorPartida.tipoJuegoSel = 1;
        p.Seleccionar(1, 0);
        p.G.ActualizarPuntuacionNivelSelPinyata(12.5f);
        GestorPartida.tipoJuegoSel = 0;
    }

    /// <summary>
    /// Pins the file byte for byte: any change in tag names, indentation, number format or digest
    /// fails here, and would also affect progress already stored on players' devices.
    /// </summary>
    [Fact]
    public void File_body_of_a_small_progress_is_fixed()
    {
        using var p = new PartidaDePrueba();
        JugarProgresoPequeno(p);
        p.G.GuardarDatosPartida();

        var cuerpo = File.ReadAllText(p.Ruta("SlotA0.dat"));
        // The Base64 text must be one unbroken line with no byte-order mark in front.
        Assert.DoesNotContain('\n', cuerpo);
        Assert.DoesNotContain('\r', cuerpo);
        Assert.False(File.ReadAllBytes(p.Ruta("SlotA0.dat"))[0] == 0xEF, "no byte-order mark");
        // The same text must come out of the independent helper and of the game's own Decrypt;
        // agreement of both rules out an error that Encrypt and Decrypt share and so cancel out.
        Assert.Equal(CuerpoEsperado + HuellaEsperada, Descifrar(cuerpo, ClavePorDefecto));
        Assert.Equal(CuerpoEsperado + HuellaEsperada, GestorPartida.Decrypt(cuerpo));
        // ECB uses no initialisation vector, so equal bytes and key give equal output, and the
        // whole encrypted file can be compared directly.
        Assert.Equal(Cifrar(Encoding.UTF8.GetBytes(CuerpoEsperado + HuellaEsperada), ClavePorDefecto), cuerpo);
        // The expansion gives the long tags and the six lives elements back, the digest of that long text after them.
        var xml = GestorPartida.DescomprimirEtiquetasXML(CuerpoEsperado + HuellaEsperada);
        // One sample for each kind of expansion: a plain field, an empty list, a medal threshold,
        // the Pinyata list, and three values taken from the packed lives block.
        foreach (var linea in new[] { "<versionDatosPartida>1.1</versionDatosPartida>", "<puntuacionesNiveles />", "<minimoTiempoObtenerMedallaBronce>9.5</minimoTiempoObtenerMedallaBronce>",
                                      "<puntuacionesNivelesPinyata />", "<vidas>9</vidas>", "<vidasConsumidas>1</vidasConsumidas>", "<vidasInfinitas>false</vidasInfinitas>" })
            Assert.Contains(linea, xml);
        // Expanding must restore exactly what the writer produced before compression, with the
        // digest line carried through unchanged at the end.
        Assert.Equal(GestorPartida.DatosPartidaAXml(p.G.datosPartida) + HuellaEsperada, xml);
    }

    /// <summary>
    /// Saves and reloads a progress with records in both modes, once with each value of the
    /// infinite lives flag.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Full_progress_round_trips(bool infinitas)
    {
        using var p = new PartidaDePrueba();
        p.LlenarClasica(0, 21);
        // Values such as 0.1 and 4.4 have no exact binary form, so they survive only if the writer
        // emits enough digits for the same float to be parsed back.
        p.Clasica(1).Add(new PN(7, 3, 0.1f, 5, 4.4f, 9, 15, 5, 5, 4, -1, 6));
        // World 4 gets a single record with -1 in the time and medal fields, the value for
        // something not yet achieved. It must come back as -1 and not as 0.
        p.Clasica(4).Add(new PN(1, 0, -1, -1, -1, -1, -1, -1, -1, -1, -1, -1));
        p.LlenarPinyata(3, 18, 998.7f);
        p.G.ActualizarNumVidas(37);
        // The four counters get different values, 11 to 14, so that two fields swapped in the
        // writer or the reader cannot go unnoticed.
        p.G.datosPartida.vidasConsumidas = 11;
        p.G.datosPartida.vidasConsumidasPinyata = 12;
        p.G.datosPartida.anunciosVistos = 13;
        p.G.datosPartida.comprasDeVidas = 14;
        p.G.ActualizarOpcionVidasInfinitas(infinitas);
        // The expected state is captured before the save. The ToList calls copy the inner lists,
        // so later changes to the live lists cannot alter what the reloaded ones are compared
        // with.
        var antes = GestorPartida.DatosPartidaAXml(p.G.datosPartida);
        var clasicas = p.G.puntuacionesEscenarios.Select(e => e.puntuacionesNiveles.ToList()).ToList();
        var pinyatas = p.G.puntuacionesEscenariosPinyata.Select(e => e.puntuacionesNivelesPinyata.ToList()).ToList();
        p.H.World.SendApplicationPause(true);

        var g = p.Recargar();

        Assert.Equal(antes, GestorPartida.DatosPartidaAXml(g.datosPartida));
        Assert.Equal(clasicas, g.puntuacionesEscenarios.Select(e => e.puntuacionesNiveles.ToList()).ToList());
        Assert.Equal(pinyatas, g.puntuacionesEscenariosPinyata.Select(e => e.puntuacionesNivelesPinyata.ToList()).ToList());
        Assert.Equal((37, 11, 12, 13, 14, infinitas),
            (g.VidasActuales(), g.datosPartida.vidasConsumidas, g.datosPartida.vidasConsumidasPinyata, g.datosPartida.anunciosVistos, g.datosPartida.comprasDeVidas, g.HayVidasInfinitas()));
        // After a load the manager and its datosPartida must share the same list objects. If they
        // were separate copies, results recorded through one would be missing when the other is
        // saved.
        Assert.Same(g.puntuacionesEscenarios, g.datosPartida.puntuacionesEscenarios);
        Assert.Same(g.puntuacionesEscenariosPinyata, g.datosPartida.puntuacionesEscenariosPinyata);
        Assert.Equal("1.1", g.ObtenerVersionDatosPartidaActual());
        Assert.True(p.H.Log.Contains("RecuperarEstado () \n" + p.Carpeta + "/SlotA0.dat\n  datosPartida.puntuacionesEscenarios.Count:5\n  datosPartida.puntuacionesEscenariosPinyata.Count:5"));
    }

    /// <summary>
    /// A version 1.0 progress in long tags. It has no Pinyata list, no infinite lives flag and only
    /// the first of the medal attempt fields, and its thresholds 5, 6 and 7 differ from the current
    /// table so that their replacement can be seen.
    /// </summary>
    const string Xml10 =
        "<?xml version=\"1.0\"?>\n<DatosPartida>\n  <versionDatosPartida>1.0</versionDatosPartida>\n  <puntuacionesEscenarios>\n" +
        "    <PuntuacionesEscenario><escenario>0</escenario><puntuacionesNiveles>\n" +
        "      <PuntuacionNivel><numIntentos>4</numIntentos><numMuertes>1</numMuertes><mejorTiempo>5.5</mejorTiempo><numIntentoMejorTiempo>3</numIntentoMejorTiempo>" +
        "<minimoTiempoObtenerMedallaHonor>5</minimoTiempoObtenerMedallaHonor><minimoTiempoObtenerMedallaPlata>6</minimoTiempoObtenerMedallaPlata>" +
        "<minimoTiempoObtenerMedallaBronce>7</minimoTiempoObtenerMedallaBronce><numIntentoPrimeraMedallaHonor>3</numIntentoPrimeraMedallaHonor></PuntuacionNivel>\n" +
        "    </puntuacionesNiveles></PuntuacionesEscenario>\n" +
        "    <PuntuacionesEscenario><escenario>1</escenario><puntuacionesNiveles /></PuntuacionesEscenario>\n" +
        "    <PuntuacionesEscenario><escenario>2</escenario><puntuacionesNiveles /></PuntuacionesEscenario>\n" +
        "    <PuntuacionesEscenario><escenario>3</escenario><puntuacionesNiveles /></PuntuacionesEscenario>\n" +
        "    <PuntuacionesEscenario><escenario>4</escenario><puntuacionesNiveles /></PuntuacionesEscenario>\n" +
        "  </puntuacionesEscenarios>\n  <vidas>4</vidas>\n  <vidasConsumidas>6</vidasConsumidas>\n</DatosPartida>\n";

    /// <summary>
    /// Covers the upgrade from both sources: the plain .xml is read as it is, while the .dat has to
    /// be compressed and encrypted first.
    /// </summary>
    [Theory]
    [InlineData(".xml")]
    [InlineData(".dat")]
    public void Version_10_file_gets_the_medal_table_and_version_11(string extension)
    {
        using var p = new PartidaDePrueba(0, carpeta => File.WriteAllText(Path.Combine(carpeta, "SlotA0" + extension),
            extension == ".dat" ? GestorPartida.Encrypt(GestorPartida.ComprimirEtiquetasXML(Xml10)) : Xml10));
        var r = p.Clasica(0)[0];
        // The thresholds 5, 6 and 7 have become 4.4, 9 and 15, while the play results stay. The
        // honour medal keeps attempt 3 although the best time 5.5 no longer meets 4.4, so a medal
        // once won is not taken away. The four fields absent from the file load as 0.
        Assert.Equal(new PN(4, 1, 5.5f, 3, 4.4f, 9, 15, 3, 0, 0, 0, 0), r);
        Assert.Equal("1.1", p.G.ObtenerVersionDatosPartidaActual());
        // The absent infinite lives flag loads as false, and the lives kept in separate elements
        // are read unchanged.
        Assert.Equal((4, 6, false), (p.G.VidasActuales(), p.G.datosPartida.vidasConsumidas, p.G.HayVidasInfinitas()));
        Assert.True(p.H.Log.Contains("MH: 5 vs. 4.4"));
        Assert.True(p.H.Log.Contains("MB: 7 vs. 15"));
        Assert.True(p.H.Log.Contains("*** AVISO *** No hay registros en 'datosPartida.puntuacionesEscenariosPinyata'"));
        // The missing Pinyata list is logged but does not reject the file; the list is filled up
        // to the five worlds.
        Assert.Equal(5, p.G.puntuacionesEscenariosPinyata.Count);

        // The zeros of the newer fields are repaired at the next win.
        p.G.ActualizarPuntuacionNivelSel(8, 4.4f, 9, 15, false, false);
        // The win in 8 raises the attempts to 5 but does not beat 5.5, so the best time stays.
        // Silver and bronze get 3 and not 5, because the best time of attempt 3 was already within
        // 9 and 15. The last two fields turn from 0 into -1, as neither of those feats was
        // achieved.
        Assert.Equal(new PN(5, 1, 5.5f, 3, 4.4f, 9, 15, 3, 3, 3, -1, -1), p.Clasica(0)[0]);
        Assert.Contains("<vDP>1.1</vDP>", GestorPartida.Decrypt(File.ReadAllText(p.Ruta("SlotA0.dat"))));
    }

    /// <summary>
    /// With both files present the .dat alone decides, and the .xml must survive a load, a quit and
    /// a reload unchanged.
    /// </summary>
    [Fact]
    public void Dat_file_is_preferred_and_the_xml_is_never_touched()
    {
        // Filled in by the preparation callback, which runs while PartidaDePrueba is being
        // constructed, and read again at the end of the test.
        string xmlRuta = "";
        byte[] xmlAntes = Array.Empty<byte>();
        DateTime xmlFecha = default;
        using var p = new PartidaDePrueba(0, carpeta =>
        {
            var d = new GestorPartida.DatosPartida
            {
                versionDatosPartida = "1.1", vidas = 3,
                puntuacionesEscenarios = Enumerable.Range(0, 5).Select(w => new GestorPartida.PuntuacionesEscenario { escenario = w }).ToList(),
                puntuacionesEscenariosPinyata = Enumerable.Range(0, 5).Select(w => new GestorPartida.PuntuacionesEscenarioPinyata { escenario = w }).ToList(),
            };
            File.WriteAllText(Path.Combine(carpeta, "SlotA0.dat"), GestorPartida.Encrypt(GestorPartida.ComprimirEtiquetasXML(GestorPartida.DatosPartidaAXml(d))));
            xmlRuta = Path.Combine(carpeta, "SlotA0.xml");
            File.WriteAllText(xmlRuta, Xml10);
            xmlAntes = File.ReadAllBytes(xmlRuta);
            xmlFecha = File.GetLastWriteTimeUtc(xmlRuta);
        });
        // The two files differ on purpose: the .dat has 3 lives and no records, the .xml has 4
        // lives and one record in world 0. These two checks therefore show which file was loaded.
        Assert.Equal(3, p.G.VidasActuales());
        Assert.Empty(p.Clasica(0));
        p.H.World.SendApplicationQuit();
        p.Recargar();
        Assert.Equal(3, p.G.VidasActuales());
        // The bytes alone would not reveal a rewrite with the same content, so the time of the
        // last write is compared too.
        Assert.Equal(xmlAntes, File.ReadAllBytes(xmlRuta));
        Assert.Equal(xmlFecha, File.GetLastWriteTimeUtc(xmlRuta));
    }

    /// <summary>
    /// Files that must be refused as a whole, each failing at a different stage. Decoding stops at
    /// the bad Base64, decryption at 15 bytes, which is no whole number of 16-byte blocks, or at
    /// two blocks of zeros that do not end in valid padding. Later cases decrypt well but break the
    /// XML or the record rules, for example world 4 with two records. The functions delay building
    /// the content until the test runs, so the large cases are not built with the table.
    /// </summary>
    public static TheoryData<string, Func<string>> Danados => new()
    {
        { "bad Base64", () => "esto no es base64 !!!" },
        { "bad length", () => Convert.ToBase64String(new byte[15]) },
        { "bad padding", () => Cifrar(new byte[32], ClavePorDefecto, PaddingMode.None) },
        { "other key", () => Cifrar(Encoding.UTF8.GetBytes("<DatosPartida><vDP>1.1</vDP></DatosPartida>"), "otra-clave-de-treinta-y-dos-byte", PaddingMode.PKCS7) },
        { "bad XML", () => GestorPartida.Encrypt("<DatosPartida><vDP>1.1</vDP><pEs>") },
        { "not UTF-8", () => Cifrar(new byte[] { 0xC3, 0x28, 0xFF }, ClavePorDefecto) },
        { "DTD", () => GestorPartida.Encrypt("<?xml version=\"1.0\"?><!DOCTYPE DatosPartida [<!ENTITY x \"9\">]><DatosPartida><vDP>1.1</vDP><pEs /><dV><![CDATA[#V#&x;#v##C#0#c##P#0#p##A#0#a##K#0#k##F#]]></dV></DatosPartida>") },
        { "no version", () => GestorPartida.Encrypt(GestorPartida.ComprimirEtiquetasXML(Progreso(5, null))) },
        { "four worlds", () => GestorPartida.Encrypt(GestorPartida.ComprimirEtiquetasXML(Progreso(4, "1.1"))) },
        { "worlds out of order", () => GestorPartida.Encrypt(GestorPartida.ComprimirEtiquetasXML(Progreso(5, "1.1").Replace("<escenario>2</escenario>", "<escenario>3</escenario>"))) },
        { "more levels than the world", () => GestorPartida.Encrypt(GestorPartida.ComprimirEtiquetasXML(Progreso(5, "1.1", nivelesMundo4: 2))) },
        { "not a number", () => GestorPartida.Encrypt(GestorPartida.ComprimirEtiquetasXML(Progreso(5, "1.1").Replace("<vidas>10</vidas>", "<vidas>diez</vidas>"))) },
        { "no record list", () => GestorPartida.Encrypt("<DatosPartida><vDP>1.1</vDP></DatosPartida>") },
        { "deeply nested", () => GestorPartida.Encrypt("<DatosPartida><vDP>1.1</vDP><pEs />" + string.Concat(Enumerable.Repeat("<a>", 100_000)) +
                                                       string.Concat(Enumerable.Repeat("</a>", 100_000)) + "</DatosPartida>") },
        { "far too big", () => GestorPartida.Encrypt(GestorPartida.ComprimirEtiquetasXML(Progreso(5, "1.1")).Replace("</DatosPartida>",
                                                       string.Concat(Enumerable.Repeat("<x>relleno</x>", 100_000)) + "</DatosPartida>")) },
    };

    /// <summary>A valid progress with one level record in each mode, one of its texts replaced.</summary>
    static string Cambiado(string de, string a)
    {
        var xml = ProgresoConRegistros();
        // Replace does nothing when the text is not found, and the case would then run on a valid
        // file. This check makes a change in the writer's format show up here instead.
        Assert.Contains(de, xml);
        // No digest line is added, and the edge value test shows that such a file loads, so a
        // refusal of one of these files is due to the replaced text.
        return GestorPartida.Encrypt(GestorPartida.ComprimirEtiquetasXML(xml.Replace(de, a)));
    }

    /// <summary>
    /// Source text for Cambiado, which replaces every occurrence of what it is given. The values
    /// that the cases single out must therefore stay unique in this text.
    /// </summary>
    static string ProgresoConRegistros()
    {
        var d = new GestorPartida.DatosPartida
        {
            versionDatosPartida = "1.1", vidas = 5, vidasConsumidas = 3, vidasConsumidasPinyata = 2, anunciosVistos = 1, comprasDeVidas = 1,
            puntuacionesEscenarios = Enumerable.Range(0, 5).Select(w => new GestorPartida.PuntuacionesEscenario { escenario = w }).ToList(),
            puntuacionesEscenariosPinyata = Enumerable.Range(0, 5).Select(w => new GestorPartida.PuntuacionesEscenarioPinyata { escenario = w }).ToList(),
        };
        // The attempts, deaths and best time (4, 2, 6.5) differ from those of the Pinyata record
        // below (2, 1, 12.5). Because of that, replacing numIntentos 4 touches only the classic
        // record although both modes use the same tag.
        d.puntuacionesEscenarios[0].puntuacionesNiveles.Add(new PN(4, 2, 6.5f, 3, 5, 7, 9, -1, 3, 3, -1, 4));
        d.puntuacionesEscenariosPinyata[0].puntuacionesNivelesPinyata.Add(new PNPi(2, 1, 12.5f, 2));
        return GestorPartida.DatosPartidaAXml(d);
    }

    /// <summary>
    /// Spans three lines so that a second numIntentos can be added inside the same record. The line
    /// breaks and the ten spaces must match the writer's layout, or the search in Cambiado fails.
    /// </summary>
    const string RegistroClasico = "<numIntentos>4</numIntentos>\n          <numMuertes>2</numMuertes>\n          <mejorTiempo>6.5</mejorTiempo>";

    // Each field outside the range the record rules give it, or written other than the game writes it.
    public static TheoryData<string, Func<string>> FueraDeRango => new()
    {
        { "negative lives", () => Cambiado("<vidas>5</vidas>", "<vidas>-1</vidas>") },
        { "negative lives lost", () => Cambiado("<vidasConsumidas>3</vidasConsumidas>", "<vidasConsumidas>-3</vidasConsumidas>") },
        { "negative Pinyata lives lost", () => Cambiado("<vidasConsumidasPinyata>2</vidasConsumidasPinyata>", "<vidasConsumidasPinyata>-2</vidasConsumidasPinyata>") },
        { "negative adverts", () => Cambiado("<anunciosVistos>1</anunciosVistos>", "<anunciosVistos>-1</anunciosVistos>") },
        { "negative purchases", () => Cambiado("<comprasDeVidas>1</comprasDeVidas>", "<comprasDeVidas>-7</comprasDeVidas>") },
        { "negative attempts", () => Cambiado("<numIntentos>4</numIntentos>", "<numIntentos>-4</numIntentos>") },
        { "negative deaths", () => Cambiado("<numMuertes>2</numMuertes>", "<numMuertes>-2</numMuertes>") },
        { "best time below -1", () => Cambiado("<mejorTiempo>6.5</mejorTiempo>", "<mejorTiempo>-6.5</mejorTiempo>") },
        { "threshold below -1", () => Cambiado("<minimoTiempoObtenerMedallaHonor>5</minimoTiempoObtenerMedallaHonor>", "<minimoTiempoObtenerMedallaHonor>-5</minimoTiempoObtenerMedallaHonor>") },
        { "attempt number below -1", () => Cambiado("<numIntentoDiamanteExtraRecogido>4</numIntentoDiamanteExtraRecogido>", "<numIntentoDiamanteExtraRecogido>-2</numIntentoDiamanteExtraRecogido>") },
        { "Pinyata negative attempts", () => Cambiado("<numIntentos>2</numIntentos>", "<numIntentos>-2</numIntentos>") },
        { "Pinyata best time below -1", () => Cambiado("<mejorTiempo>12.5</mejorTiempo>", "<mejorTiempo>-3</mejorTiempo>") },
        { "zero classic worlds", () => Cambiado(ProgresoConRegistros()[ProgresoConRegistros().IndexOf("<puntuacionesEscenarios>")..(ProgresoConRegistros().IndexOf("</puntuacionesEscenarios>") + 26)], "<puntuacionesEscenarios />") },
        { "lives twice", () => Cambiado("<vidas>5</vidas>", "<vidas>5</vidas>\n  <vidas>50</vidas>") },
        { "a record field twice", () => Cambiado(RegistroClasico, RegistroClasico + "\n          <numIntentos>40</numIntentos>") },
        { "version twice", () => Cambiado("<versionDatosPartida>1.1</versionDatosPartida>", "<versionDatosPartida>1.1</versionDatosPartida><versionDatosPartida>1.0</versionDatosPartida>") },
        { "record list twice", () => Cambiado("<puntuacionesEscenariosPinyata>", "<puntuacionesEscenariosPinyata />\n  <puntuacionesEscenariosPinyata>") },
        { "plus sign", () => Cambiado("<vidas>5</vidas>", "<vidas>+5</vidas>") },
        { "blanks around", () => Cambiado("<vidas>5</vidas>", "<vidas> 5 </vidas>") },
        { "blank after", () => Cambiado("<numIntentos>4</numIntentos>", "<numIntentos>4 </numIntentos>") },
        { "plus sign in a time", () => Cambiado("<mejorTiempo>6.5</mejorTiempo>", "<mejorTiempo>+6.5</mejorTiempo>") },
        { "blank before a time", () => Cambiado("<mejorTiempo>6.5</mejorTiempo>", "<mejorTiempo> 6.5</mejorTiempo>") },
        { "flag with blanks", () => Cambiado("<vidasInfinitas>false</vidasInfinitas>", "<vidasInfinitas> false</vidasInfinitas>") },
        { "not a finite time", () => Cambiado("<mejorTiempo>6.5</mejorTiempo>", "<mejorTiempo>1E+39</mejorTiempo>") },
    };

    // Edges that are inside the ranges: they load as written.
    [Theory]
    [InlineData("<mejorTiempo>6.5</mejorTiempo>", "<mejorTiempo>0</mejorTiempo>")]
    [InlineData("<mejorTiempo>6.5</mejorTiempo>", "<mejorTiempo>1E-05</mejorTiempo>")]
    [InlineData("<numIntentoDiamanteExtraRecogido>4</numIntentoDiamanteExtraRecogido>", "<numIntentoDiamanteExtraRecogido>0</numIntentoDiamanteExtraRecogido>")]
    [InlineData("<vidas>5</vidas>", "<vidas>0</vidas>")]
    [InlineData("<numMuertes>2</numMuertes>", "<numMuertes>9</numMuertes>")]
    [InlineData("<vidas>5</vidas>", "<vidas>2147483647</vidas>")]
    public void Values_at_the_edge_of_their_range_load(string de, string a)
    {
        // Besides the limits themselves, such as 0 and the largest int, the cases include 9 deaths
        // in 4 attempts: each field is held to its own range and they are not checked against each
        // other.
        var texto = Cambiado(de, a);
        using var p = new PartidaDePrueba(0, carpeta => File.WriteAllText(Path.Combine(carpeta, "SlotA0.dat"), texto));
        Assert.Empty(Directory.GetFiles(p.Carpeta, "*.danado-*"));
        Assert.Empty(p.H.Log.Errors);
        Assert.Single(p.Clasica(0));
        // Writing the loaded state again must give the same text as the file, so no value was
        // clamped, rounded or repaired on the way in.
        Assert.Equal(GestorPartida.DescomprimirEtiquetasXML(GestorPartida.Decrypt(texto)), GestorPartida.DatosPartidaAXml(p.G.datosPartida));
    }

    /// <summary>
    /// Builds a progress with a chosen number of classic worlds, version and records in world 4.
    /// The 10 lives are also the text that the "not a number" case looks for, so both have to
    /// change together.
    /// </summary>
    static string Progreso(int mundos, string? version, int nivelesMundo4 = 0)
    {
        var d = new GestorPartida.DatosPartida
        {
            versionDatosPartida = version, vidas = 10,
            puntuacionesEscenarios = Enumerable.Range(0, mundos).Select(w => new GestorPartida.PuntuacionesEscenario { escenario = w }).ToList(),
            puntuacionesEscenariosPinyata = new(),
        };
        // Index 4 exists only when there are five worlds; with fewer, nivelesMundo4 is ignored.
        if (mundos == 5) for (int i = 0; i < nivelesMundo4; i++) d.puntuacionesEscenarios[4].puntuacionesNiveles.Add(PN.Vacio);
        return GestorPartida.DatosPartidaAXml(d);
    }

    /// <summary>
    /// The backup for the damaged file test. Its 4 lives and its best time of 3 differ from a fresh
    /// start, which has 10 lives and no records, so the test can tell a recovery from a restart.
    /// </summary>
    static string CopiaBuena()
    {
        var d = new GestorPartida.DatosPartida
        {
            versionDatosPartida = "1.1", vidas = 4,
            puntuacionesEscenarios = Enumerable.Range(0, 5).Select(w => new GestorPartida.PuntuacionesEscenario { escenario = w }).ToList(),
            puntuacionesEscenariosPinyata = Enumerable.Range(0, 5).Select(w => new GestorPartida.PuntuacionesEscenarioPinyata { escenario = w }).ToList(),
        };
        d.puntuacionesEscenarios[0].puntuacionesNiveles.Add(new PN(1, 0, 3, 1, 4, 6, 8, 1, 1, 1, 1, -1));
        return GestorPartida.Encrypt(GestorPartida.ComprimirEtiquetasXML(GestorPartida.DatosPartidaAXml(d)));
    }

    /// <summary>
    /// Each case runs twice, without and with a good backup. In both runs the damaged file must be
    /// renamed and not lost, the reason logged, and the game left in a state it can play and save.
    /// </summary>
    [Theory]
    [MemberData(nameof(Danados))]
    [MemberData(nameof(FueraDeRango))]
    public void Damaged_file_is_set_aside_and_never_overwritten(string caso, Func<string> contenido)
    {
        foreach (bool conCopia in new[] { false, true })
        {
            // The content is built once per run, because the same string is written to disk and
            // later compared with the file that was set aside.
            string danado = contenido();
            using var p = new PartidaDePrueba(0, carpeta =>
            {
                File.WriteAllText(Path.Combine(carpeta, "SlotA0.dat"), danado);
                if (conCopia) File.WriteAllText(Path.Combine(carpeta, "SlotA0.dat.bak"), CopiaBuena());
            });
            var apartados = Directory.GetFiles(p.Carpeta, "SlotA0.dat.danado-*");
            // Exactly one copy: none would mean the damage was accepted or the file lost, several
            // that one load set it aside more than once. The case name is passed so that a failure
            // tells which entry it was.
            Assert.True(apartados.Length == 1, caso);
            Assert.Equal(danado, File.ReadAllText(apartados[0]));
            Assert.Contains(p.H.Log.Errors, e => e.StartsWith("*** ERROR *** RecuperarEstado () => no se puede leer " + p.Ruta("SlotA0.dat")));
            if (conCopia)
            {
                // With a backup the lives and the record come from it; without one the game starts
                // with 10 lives and empty worlds. Either way both modes must end up with five
                // worlds.
                Assert.Equal(4, p.G.VidasActuales());
                Assert.Equal(3f, p.Clasica(0)[0].mejorTiempo);
            }
            else
            {
                Assert.Equal(10, p.G.VidasActuales());
                Assert.All(p.G.puntuacionesEscenarios, e => Assert.Empty(e.puntuacionesNiveles));
            }
            Assert.Equal(5, p.G.puntuacionesEscenarios.Count);
            Assert.Equal(5, p.G.puntuacionesEscenariosPinyata.Count);

            // Saving works again and leaves the set-aside file alone.
            p.H.World.SendApplicationPause(true);
            Assert.Equal(1, p.G.NumGuardados);
            Assert.Equal(danado, File.ReadAllText(apartados[0]));
            // The reload reads the file just saved, so the recovered or fresh state has replaced
            // the damaged one under the normal name.
            Assert.Equal(conCopia ? 4 : 10, p.Recargar().VidasActuales());
        }
    }

    /// <summary>
    /// Unlike a damaged .dat, an unreadable .xml is not renamed: it keeps its name and content, and
    /// only an error is logged.
    /// </summary>
    [Fact]
    public void Damaged_xml_is_left_alone_and_the_run_starts_fresh()
    {
        using var p = new PartidaDePrueba(0, carpeta => File.WriteAllText(Path.Combine(carpeta, "SlotA0.xml"), "<DatosPartida><vDP>"));
        Assert.Equal(10, p.G.VidasActuales());
        Assert.Equal("<DatosPartida><vDP>", File.ReadAllText(p.Ruta("SlotA0.xml")));
        Assert.Contains(p.H.Log.Errors, e => e.Contains("SlotA0.xml") && e.EndsWith("se deja como esta"));
    }

    /// <summary>
    /// Follows a save that fails and then a retry. Progress already on disk has to stay readable
    /// throughout, and the error is logged instead of being thrown at the caller.
    /// </summary>
    [Fact]
    public void Failed_write_leaves_the_previous_file_readable()
    {
        using var p = new PartidaDePrueba();
        p.G.ActualizarNumVidas(7);
        p.G.GuardarDatosPartida();
        var bueno = File.ReadAllText(p.Ruta("SlotA0.dat"));

        // A directory where the temporary file must go makes the write fail half-way, after the backup.
        var temporal = p.Ruta(".SlotA0.dat." + Environment.ProcessId + ".tmp");
        Directory.CreateDirectory(temporal);
        p.G.ActualizarNumVidas(2);
        p.G.GuardarDatosPartida();
        // The counter goes up only for completed saves, so it still shows the first one.
        Assert.Equal(1, p.G.NumGuardados);
        Assert.Contains(p.H.Log.Errors, e => e.StartsWith("*** ERROR *** GuardarEstado () => no se pudo escribir"));
        // After the failure both the main file and its backup hold the 7 lives of the first save;
        // the 2 lives exist only in memory.
        Assert.Equal(bueno, File.ReadAllText(p.Ruta("SlotA0.dat")));
        Assert.Equal(bueno, File.ReadAllText(p.Ruta("SlotA0.dat.bak")));
        Directory.Delete(temporal);

        // With the directory gone the same call succeeds. The main file now has 2 lives and the
        // backup the state before it, 7, which is read back by decrypting, expanding and parsing
        // in that order.
        p.G.GuardarDatosPartida();
        Assert.Equal(bueno, File.ReadAllText(p.Ruta("SlotA0.dat.bak")));
        Assert.Equal(2, p.Recargar().VidasActuales());
        Assert.Equal(7, GestorPartida.XmlADatosPartida(GestorPartida.DescomprimirEtiquetasXML(GestorPartida.Decrypt(File.ReadAllText(p.Ruta("SlotA0.dat.bak"))))).vidas);
    }

    [Fact]
    public void Progress_is_written_on_a_win_a_pause_and_a_quit_only()
    {
        using var p = new PartidaDePrueba();
        // No level is selected here, yet the result lands in the first record of world 0, which is
        // the selection a new PartidaDePrueba starts with.
        p.G.ActualizarIntentoFallidoNivelSel();                      // a loss: kept in memory
        Assert.False(File.Exists(p.Ruta("SlotA0.dat")));
        // A pause message with false means that the game resumes, and that must not write
        // anything.
        p.H.World.SendApplicationPause(false);
        Assert.False(File.Exists(p.Ruta("SlotA0.dat")));
        p.G.ActualizarPuntuacionNivelSel(4, 5, 7, 9, true, false);   // the first win is written at once
        Assert.Equal(1, p.G.NumGuardados);
        p.Recargar();
        // The reload shows what the file holds: 2 attempts, so the earlier loss was saved along
        // with the win.
        Assert.Equal(2, Assert.Single(p.Clasica(0)).numIntentos);
        p.G.ActualizarIntentoFallidoNivelSel();
        p.H.World.SendApplicationPause(true);
        p.H.World.SendApplicationQuit();
        Assert.Equal(2, p.G.NumGuardados);
        // The loss played after the reload was not written by itself; the third attempt reached
        // the file through the pause and quit messages.
        Assert.Equal(3, p.Recargar().ObtenerPuntuacionNivelSel().numIntentos);
    }

    /// <summary>
    /// Sets the scene by hand because no frame may run: until then the stored progress has not been
    /// loaded and the version is still null. Saving at that moment would replace the player's file
    /// with an empty state.
    /// </summary>
    [Fact]
    public void Pause_before_the_first_frame_refuses_to_save()
    {
        GameStatics.Reset();
        using var h = new Harness();
        var go = new GameObject("GestorPartida") { Tag = "GestorPartida" };
        var g = go.AddComponent<GestorPartida>();
        h.World.SendApplicationPause(true);
        Assert.Contains("*** ERROR [datosPartida.versionDatosPartida == null] *** GuardarEstado () => No se guarda el estado para no perder los posibles datos guardados anteriormente", h.Log.Errors);
        // The data folder may not exist yet, and listing a missing folder throws, so its existence
        // is checked first.
        Assert.False(Directory.Exists(h.DataFolder) && Directory.EnumerateFiles(h.DataFolder).Any());
        Assert.Equal(0, g.NumGuardados);
    }

    /// <summary>
    /// The key variable belongs to the whole process. It is set before the game is created, changed
    /// during the test and restored in the finally block even if a check fails; a null previous
    /// value removes it again.
    /// </summary>
    [Fact]
    public void Key_comes_from_the_environment_and_is_never_logged()
    {
        // The tests that start the program copy this process's environment for it: not while the key is changed.
        lock (TestSetup.EnvironmentGate)
        {
            const string claveEntorno = "clave-de-prueba-0123456789abcdef";
            var anterior = Environment.GetEnvironmentVariable(GestorPartida.VariableClave);
            try
            {
                Environment.SetEnvironmentVariable(GestorPartida.VariableClave, claveEntorno);
                using (var p = new PartidaDePrueba())
                {
                    p.G.ActualizarNumVidas(5);
                    p.G.GuardarDatosPartida();
                    var cuerpo = File.ReadAllText(p.Ruta("SlotA0.dat"));
                    // The file opens with the key from the environment and not with the default
                    // one, so the variable really replaces the default.
                    Assert.Contains("<vDP>1.1</vDP>", Descifrar(cuerpo, claveEntorno));
                    Assert.ThrowsAny<CryptographicException>(() => Descifrar(cuerpo, ClavePorDefecto));
                    Assert.Equal(5, p.Recargar().VidasActuales());

                    // Back on the default key the file is unreadable: it is set aside, not overwritten.
                    Environment.SetEnvironmentVariable(GestorPartida.VariableClave, "corta");
                    // A key of 5 bytes is rejected with a logged error and the default key is used
                    // instead. That key cannot open the file, so the game starts over with 10
                    // lives and sets the file aside.
                    Assert.Equal(10, p.Recargar().VidasActuales());
                    Assert.Single(Directory.GetFiles(p.Carpeta, "SlotA0.dat.danado-*"));
                    Assert.Contains(p.H.Log.Errors, e => e.Contains("no tiene 32 bytes"));
                    // Goes through every log line, not only the errors. The rejected key counts
                    // too, so the message about a wrong length must not quote the value.
                    foreach (var (_, linea) in p.H.Log.Lines)
                    {
                        Assert.DoesNotContain(claveEntorno, linea);
                        Assert.DoesNotContain(ClavePorDefecto, linea);
                        Assert.DoesNotContain("corta", linea);
                    }
                }
            }
            finally { Environment.SetEnvironmentVariable(GestorPartida.VariableClave, anterior); }
        }
    }
}
