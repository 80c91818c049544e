/*
 * Tests the firecracker's identity: its name, gender, model and body colours, drawn at random,
 * kept as XML in Prefs and read back at the next start. NivelPersonaje builds a level whose
 * character carries an IdentidadPetardo; its alInstanciar hook seeds Rng, stores a text or swaps
 * resources early enough for the component to find them when it starts. The tests then compare the
 * record in idPetardo, the stored text and the materials of the model under the character, which
 * have to agree. The later tests call ColoresPetardo directly or paint one chosen model.
 */
using System.Numerics;
using System.Xml.Linq;
using Tindrel.Engine;
using Tindrel.Game;

namespace Tindrel.Tests.Play;

public class IdentidadPetardoTests
{
    static IdentidadPetardo Id(NivelPersonaje n) => n.Personaje.GetComponent<IdentidadPetardo>()!;
    /// <summary>
    /// The model hangs under the character as a child named "personaje"; the result is null when
    /// there is none.
    /// </summary>
    static Transform? Modelo(NivelPersonaje n) => n.Personaje.Transform.Find("personaje");
    /// <summary>
    /// Colours as they are on the materials now, in the order MaterialesCuerpo returns them.
    /// Guardados gives the record's colours in the same order, so the two arrays can be compared
    /// item by item.
    /// </summary>
    static Color[] ColoresModelo(NivelPersonaje n) => ColoresPetardo.MaterialesCuerpo(n.Personaje.Transform).Select(m => m.color).ToArray();
    static Color[] Guardados(IdentidadPetardo id) => id.idPetardo.coloresCuerpo.Select(c => c.AColor()).ToArray();

    /// <summary>
    /// The text has to be in Prefs before the component starts, since that is when it chooses
    /// between reading an identity and drawing one.
    /// </summary>
    static NivelPersonaje ConGuardada(string xml) =>
        new(alInstanciar: _ => Prefs.SetString(IdentidadPetardo.ClavePreferencia, xml));

    [Fact]
    public void A_first_start_draws_an_identity_stores_it_and_never_takes_model_0()
    {
        // Several seeds are tried because one draw could avoid model 0 by luck. Each seed is set
        // in the hook, before the identity is drawn.
        for (int semilla = 1; semilla <= 12; semilla++)
        {
            using var n = new NivelPersonaje(alInstanciar: _ => Rng.Seed(semilla));
            var id = Id(n);
            // The gender flag and the name must come from the same draw, so the flag decides which
            // list the name has to be in.
            var lista = id.GeneroNombreEsMasculino() ? new[] { "Ramon", "Pepe", "Lalo" } : new[] { "Lola", "Rosa", "Fina" };
            Assert.Contains(id.NombrePetardo(), lista);
            Assert.NotEqual(0, id.idPetardo.indicePrefabTipoPetardo);
            Assert.False(id.VerificarSeMostradoEnElPanelNombrePetardo());

            var modelo = Modelo(n)!;
            Assert.Equal(new Vector3(0, -0.5f, 0), modelo.LocalPosition);
            // Compared to two decimals, as angles read back from a rotation can be slightly off.
            Assert.Equal(90f, modelo.LocalEulerAngles.Y, 2);
            Assert.Equal(Guardados(id), ColoresModelo(n));

            // Stored at once, as the record's XML with its fields in order.
            var doc = XDocument.Parse(Prefs.GetString(IdentidadPetardo.ClavePreferencia));
            Assert.Equal("IdPetardo", doc.Root!.Name.LocalName);
            Assert.Equal(new[] { "nombre", "indicePrefabTipoPetardo", "coloresCuerpo", "mostradoEnElPanel", "generoNombreEsMasculino" },
                doc.Root.Elements().Select(e => e.Name.LocalName));
            // One Color element per body material, with its channels in the order r, g, b, a. A
            // later start can only apply the colours if their number fits the model.
            var colores = doc.Root.Element("coloresCuerpo")!.Elements().ToList();
            Assert.All(colores, c => Assert.Equal(new[] { "r", "g", "b", "a" }, c.Elements().Select(e => e.Name.LocalName)));
            Assert.All(colores, c => Assert.Equal("Color", c.Name.LocalName));
            Assert.Equal(ColoresModelo(n).Length, colores.Count);
            Assert.Equal("false", doc.Root.Element("mostradoEnElPanel")!.Value);
        }
    }

    [Fact]
    public void The_same_firecracker_comes_back_after_a_restart_of_the_app_and_its_card_shows_again()
    {
        // Kept outside the block because the first level is disposed before the second one starts
        // from the stored text.
        string guardada;
        string nombre;
        int modelo;
        Color[] colores;
        using (var n = new NivelPersonaje(alInstanciar: _ => Rng.Seed(7)))
        {
            var id = Id(n);
            id.ApuntarMostradoEnElPanelNombrePetardo();
            Assert.True(id.VerificarSeMostradoEnElPanelNombrePetardo());
            guardada = Prefs.GetString(IdentidadPetardo.ClavePreferencia);
            (nombre, modelo, colores) = (id.NombrePetardo(), id.idPetardo.indicePrefabTipoPetardo, ColoresModelo(n));
        }
        // A stored "shown" flag is not believed either.
        var marcada = guardada.Replace("<mostradoEnElPanel>false</mostradoEnElPanel>", "<mostradoEnElPanel>true</mostradoEnElPanel>");
        // No seed is set here: name, model and colours must come from the text, so equal values
        // cannot be the luck of a repeated draw.
        using (var n = ConGuardada(marcada))
        {
            var id = Id(n);
            Assert.Equal(nombre, id.NombrePetardo());
            Assert.Equal(modelo, id.idPetardo.indicePrefabTipoPetardo);
            Assert.Equal(colores, ColoresModelo(n));
            // The flag holds for one run only. It is true in the text but must read false after
            // the start, so the name card is shown again.
            Assert.False(id.VerificarSeMostradoEnElPanelNombrePetardo());
            // Reading is not writing: the text stays as it was.
            Assert.Equal(marcada, Prefs.GetString(IdentidadPetardo.ClavePreferencia));
        }
    }

    [Fact]
    public void Every_lost_attempt_gives_a_new_name_and_a_new_model()
    {
        using var n = new NivelPersonaje(alInstanciar: _ => Rng.Seed(3));
        var id = Id(n);
        // Repeated because a new draw can hit the current name or model by chance; 25 rounds make
        // it likely that a missing redraw would show up.
        for (int i = 0; i < 25; i++)
        {
            string nombre = id.NombrePetardo();
            int modelo = id.idPetardo.indicePrefabTipoPetardo;
            string guardada = Prefs.GetString(IdentidadPetardo.ClavePreferencia);
            id.GenerarNuevaIdentidadPetardo();
            // One frame runs before the checks, so they see the character after the old model has
            // been swapped for the new one.
            n.H.Step(1);
            Assert.NotEqual(nombre, id.NombrePetardo());
            Assert.NotEqual(modelo, id.idPetardo.indicePrefabTipoPetardo);
            Assert.NotEqual(guardada, Prefs.GetString(IdentidadPetardo.ClavePreferencia));
            // Exactly one model under the character, connected to it.
            Assert.Single(n.Personaje.Transform.Children, t => t.GameObject.Name == "personaje");
            // The controller has to follow the swap: an animator kept from the previous model
            // would move nothing visible.
            Assert.Same(Modelo(n)!.GameObject.GetComponent<Animator>(), n.C.animator);
            Assert.Equal(Guardados(id), ColoresModelo(n));
        }
    }

    /// <summary>
    /// Texts that cannot be used: not XML, a model index above or below the list, no name, another
    /// root element, and a document with a DTD, which is refused although its index is in range.
    /// The second value only labels a failing case.
    /// </summary>
    public static TheoryData<string, string> Guardadas => new()
    {
        { "no es xml", "texto" },
        { "<IdPetardo><nombre>Pepe</nombre><indicePrefabTipoPetardo>99</indicePrefabTipoPetardo></IdPetardo>", "modelo" },
        { "<IdPetardo><nombre>Pepe</nombre><indicePrefabTipoPetardo>-1</indicePrefabTipoPetardo></IdPetardo>", "modelo negativo" },
        { "<IdPetardo><indicePrefabTipoPetardo>1</indicePrefabTipoPetardo></IdPetardo>", "sin nombre" },
        { "<Otro><nombre>Pepe</nombre></Otro>", "otra raiz" },
        { "<?xml version=\"1.0\"?><!DOCTYPE IdPetardo [<!ENTITY x SYSTEM \"file:///etc/hostname\">]><IdPetardo><nombre>&x;</nombre><indicePrefabTipoPetardo>1</indicePrefabTipoPetardo></IdPetardo>", "dtd" },
    };

    [Theory]
    [MemberData(nameof(Guardadas))]
    public void A_stored_identity_that_cannot_be_used_is_replaced_with_a_warning(string guardada, string caso)
    {
        using var n = ConGuardada(guardada);
        var id = Id(n);
        Assert.True(n.H.Log.Contains("identidad guardada en 'ultimaIdPetardo' no valida"), caso);
        Assert.Contains(id.NombrePetardo(), new[] { "Ramon", "Pepe", "Lalo", "Lola", "Rosa", "Fina" });
        // The replacement follows the rules of a first draw, so model 0 is left out here too.
        Assert.InRange(id.idPetardo.indicePrefabTipoPetardo, 1, ModelosPetardo.Nombres.Length - 1);
        Assert.NotNull(Modelo(n));
        // The replacement is stored as well; otherwise the same warning would come back at each
        // start.
        Assert.NotEqual(guardada, Prefs.GetString(IdentidadPetardo.ClavePreferencia));
        // An unusable text is reported as a warning, so no error may be logged, apart from lines
        // that mention MenuEnergia, which this test leaves out of account.
        Assert.DoesNotContain(n.H.Log.Lines, l => l.Level == LogLevel.Error && !l.Text.Contains("MenuEnergia"));
    }

    [Fact]
    public void Stored_colours_that_do_not_fit_the_model_keep_its_own_colours_and_the_name()
    {
        // Model 3 has four body materials; three colours are stored.
        const string guardada = "<IdPetardo><nombre>Pepe</nombre><indicePrefabTipoPetardo>3</indicePrefabTipoPetardo>" +
            "<coloresCuerpo><Color><r>1</r><g>0</g><b>0</b><a>1</a></Color><Color><r>1</r><g>0</g><b>0</b><a>1</a></Color>" +
            "<Color><r>1</r><g>0</g><b>0</b><a>1</a></Color></coloresCuerpo><generoNombreEsMasculino>true</generoNombreEsMasculino></IdPetardo>";
        using var n = ConGuardada(guardada);
        // A wrong number of colours drops them as a whole: none of the four materials may turn
        // red, not even the three that have a stored colour. Name and gender do not depend on the
        // model and are kept.
        Assert.Contains("*** ERROR *** no coinciden el numero de colores a aplicar en AplicarColoresIdPetardo ()", n.H.Log.Errors);
        Assert.Equal("Pepe", Id(n).NombrePetardo());
        Assert.True(Id(n).GeneroNombreEsMasculino());
        Assert.Equal(4, ColoresModelo(n).Length);
        Assert.All(ColoresModelo(n), c => Assert.NotEqual(new Color(1, 0, 0, 1), c));
    }

    [Fact]
    public void Name_draws_end_with_a_short_or_empty_list()
    {
        using var n = new NivelPersonaje();
        var id = Id(n);
        // The current name is also the only one on the list, so drawing until the name differs
        // would go on forever; the draw has to give up and return it.
        id.idPetardo.nombre = "Solo";
        id.listaNombresMasculinos = new[] { "Solo", "Solo" };
        Assert.Equal("Solo", id.GenerarNombrePetardo(true));
        id.listaNombresFemeninos = Array.Empty<string>();
        // An empty and a null list both end in the default name, and the empty one logs an error
        // naming the list.
        Assert.Equal(IdentidadPetardo.NombrePorDefecto, id.GenerarNombrePetardo(false));
        Assert.Contains(n.H.Log.Errors, e => e.Contains("lista de nombres femeninos vacia"));
        id.listaNombresFemeninos = null;
        Assert.Equal(IdentidadPetardo.NombrePorDefecto, id.GenerarNombrePetardo(false));

        // With one model the draw cannot differ and stops.
        id.prefabsTipoPetardo = new[] { id.prefabsTipoPetardo[0] };
        // Index 0 is otherwise left out of the draw, but with a single model it is the only valid
        // result.
        id.idPetardo.indicePrefabTipoPetardo = 0;
        Assert.Equal(0, id.GenerarTipoPetardo());
    }

    [Fact]
    public void Missing_name_lists_give_an_error_and_the_default_name()
    {
        using var n = new NivelPersonaje(alInstanciar: _ =>
        {
            // The JSON is valid but holds no records, so there is no first record to take names
            // from. The level must still start, with the default name and a model.
            Resources.RegisterText(IdentidadPetardo.RecursoNombresMasculinos, "{\"Items\":[]}");
            Resources.RegisterText(IdentidadPetardo.RecursoNombresFemeninos, "{\"Items\":[]}");
        });
        Assert.Equal(IdentidadPetardo.NombrePorDefecto, Id(n).NombrePetardo());
        Assert.NotNull(Modelo(n));
    }

    [Theory]
    [InlineData("json/names/male")]
    [InlineData("json/names/female")]
    public void The_shipped_name_lists_hold_a_hundred_different_names(string recurso)
    {
        NivelPersonaje.Reiniciar();
        var texto = Resources.LoadText(recurso);
        Assert.NotNull(texto);
        // The file is parsed into CrackerNames records and the first one holds the names. Distinct
        // is applied before counting, so repeated names do not help to reach a hundred.
        var registros = JsonHelper.FromJson<IdentidadPetardo.CrackerNames>(texto!);
        var nombres = registros![0].crackerNames!;
        Assert.True(nombres.Distinct().Count() >= 100);
        Assert.All(nombres, x => Assert.False(string.IsNullOrWhiteSpace(x)));
    }

    // ----- colours -----

    static Material[] Materiales(int n) => Enumerable.Range(0, n).Select(i => new Material(Shader.Standard, "m" + i)).ToArray();

    /// <summary>
    /// In copiaDe, -1 marks a material with a drawn colour and any other number is the index of the
    /// material it repeats; the length is the number of materials. Pattern 3 with four materials is
    /// { -1, -1, 1, 0 }: the third repeats the second and the fourth the first. With two, the
    /// second repeats the first. Pattern 9 has no rule of its own here and leaves all of them
    /// drawn.
    /// </summary>
    [Theory]
    [InlineData(0, new[] { -1, -1, 0, 1 })]
    [InlineData(0, new[] { -1, -1, 0, 1, 0 })]
    [InlineData(1, new[] { -1, -1, -1, 0, 1 })]
    [InlineData(2, new[] { -1, -1, -1, -1, 0, 1 })]
    [InlineData(3, new[] { -1, -1, 1, 0, 1 })]
    [InlineData(3, new[] { -1, -1, 1, 0 })]
    [InlineData(3, new[] { -1, 0 })]
    [InlineData(4, new[] { -1, 0, -1, 2, -1 })]
    [InlineData(5, new[] { -1, 0, 0, -1, -1 })]
    [InlineData(6, new[] { -1, -1, -1 })]
    [InlineData(9, new[] { -1, -1, -1, -1 })]
    public void Colour_patterns_repeat_the_materials_their_rule_names(int patron, int[] copiaDe)
    {
        var paleta = ColoresPetardo.Paleta();
        for (int semilla = 0; semilla < 40; semilla++)
        {
            Rng.Seed(semilla);
            var m = Materiales(copiaDe.Length);
            var r = ColoresPetardo.AplicarPatron(m, paleta, patron);
            // The same seed with fresh materials must give the same colours, so the result depends
            // on Rng alone and not on what the materials had before.
            Rng.Seed(semilla);
            Assert.Equal(r, ColoresPetardo.AplicarPatron(Materiales(copiaDe.Length), paleta, patron));
            for (int i = 0; i < r.Length; i++)
            {
                Assert.Equal(m[i].color, r[i]);
                Assert.Contains(r[i], paleta);
                // Only repeats are checked. Two drawn colours may match by chance, except the
                // first two of pattern 0, which must differ.
                if (copiaDe[i] >= 0) Assert.Equal(r[copiaDe[i]], r[i]);
            }
            if (patron == 0) Assert.False(ColoresPetardo.MismoColor(r[0], r[1]));
        }
    }

    [Fact]
    public void Random_materials_of_a_pattern_are_drawn_each_on_their_own()
    {
        var paleta = ColoresPetardo.Paleta();
        Rng.Seed(11);
        int distintos = 0;
        for (int k = 0; k < 50; k++)
        {
            var r = ColoresPetardo.AplicarPatron(Materiales(3), paleta, 6);
            // If one draw were shared by the materials, this count would stay at 0. It need not
            // reach 50, because separate draws can still pick the same colour.
            if (!ColoresPetardo.MismoColor(r[0], r[1])) distintos++;
        }
        Assert.True(distintos > 35);
    }

    [Theory]
    [InlineData(0, 3)]
    [InlineData(1, 5)]
    [InlineData(2, 2)]
    [InlineData(3, 4)]
    [InlineData(4, 1)]
    public void A_model_is_painted_in_material_name_order_and_alone(int modelo, int materiales)
    {
        using var n = new NivelPersonaje();
        var id = Id(n);
        // The full list of templates is set so that the test's index selects the model meant. The
        // model has to be in place before GenerarColoresPetardo, which paints what it finds under
        // the character.
        id.prefabsTipoPetardo = ModelosPetardo.Plantillas();
        id.idPetardo.indicePrefabTipoPetardo = modelo;
        id.MaterializarPrefabPersonaje();
        n.H.Step(1);
        var colores = id.GenerarColoresPetardo();
        Assert.Equal(materiales, colores.Length);
        var mats = ColoresPetardo.MaterialesCuerpo(n.Personaje.Transform);
        // Ordinal order does not depend on the machine's culture. Stored colours are matched to
        // materials by position, so a different order would move them to other parts of the body.
        Assert.Equal(mats.Select(m => m.name).OrderBy(x => x, StringComparer.Ordinal), mats.Select(m => m.name));
        Assert.Equal(colores, mats.Select(m => m.color));
        // The pieces draw with the painted materials; the template keeps its own.
        var piezas = Modelo(n)!.GameObject.GetComponentsInChildren<PiezaCuerpoPetardo>();
        Assert.NotEmpty(piezas);
        // Taken in the renderer's own order, not sorted by name, because indiceMaterial is a
        // position in this array.
        var propios = Modelo(n)!.Find("cuerpo")!.GameObject.GetComponent<Renderer>()!.sharedMaterials;
        foreach (var p in piezas) Assert.Same(propios[p.indiceMaterial], p.GameObject.GetComponent<Renderer>()!.sharedMaterials[0]);
        var plantilla = Templates.Get(ModelosPetardo.Nombres[modelo])!;
        // Painting must work on copies: a colour written to the template's shared material would
        // show up in later models made from it.
        Assert.All(plantilla.Transform.Find("cuerpo")!.GameObject.GetComponent<Renderer>()!.sharedMaterials, m => Assert.False(m.IsInstance));
        // The confetti takes one of the colours in the record, so generating colours has to update
        // the record as well as the materials.
        Assert.Contains(id.ColorConfeti(), Guardados(id));
    }
}
