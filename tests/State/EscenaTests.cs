/*
 * Tests scene-level behaviour on a simulated engine: what survives a scene change, how components
 * act on the selected mode and world, how level pieces are spawned, and how results are added up.
 * A test opens a Harness, registers scenes or builds objects, advances time with Step or
 * StepSeconds, then reads the world and the log. Selection, scene registry, content root and
 * volume are static, so tests reset or restore them, in a finally block where scenes are
 * registered. SpawnerTests shares one fixture, Nivel, which builds the level that the spawner
 * looks up by path.
 */
using System.Numerics;
using Tindrel.Engine;
using Tindrel.Game;
using Tipo = Tindrel.Game.InstanciarPrefabEscenario.TipoPrefabEscenario;

namespace Tindrel.Tests.State;

public class PersistenciaTests
{
    /// <summary>
    /// The factory runs at each load, so prueba-B brings its own manager, game center and Sonidos
    /// to compete with the kept ones. persistenteAntes puts the keeping component before or after
    /// GestorPartida, since the result must not depend on component order. The forced value differs
    /// per scene, so a value taken from the second manager would show.
    /// </summary>
    static void RegistrarEscena(string nombre, int forzado, bool persistenteAntes)
    {
        SceneManager.Register(nombre, () =>
        {
            var go = GameObject.CreateDetached("GestorPartida");
            go.Tag = "GestorPartida";
            if (persistenteAntes) go.AddComponent<ObjetoPersistenteEntreEscenas>();
            var g = go.AddComponent<GestorPartida>();
            if (!persistenteAntes) go.AddComponent<ObjetoPersistenteEntreEscenas>();
            g.escenarioFORZADO = forzado;
            g.nivelFORZADO = forzado;
            var gc = GameObject.CreateDetached("GestorGameCenter");
            gc.Tag = "GestorGameCenter";
            gc.AddComponent<ObjetoPersistenteEntreEscenas>();
            gc.AddComponent<GestorGameCenter>();
            var sonidos = GameObject.CreateDetached("Sonidos");
            sonidos.AddComponent<ObjetoPersistenteEntreEscenas>();
            GameObject.CreateDetached("MusicaGeneral").Transform.SetParent(sonidos.Transform);
            // The only root without the keeping component; it carries the scene's name so that the
            // test can tell which scene it came from.
            var otro = GameObject.CreateDetached("Camara" + nombre);
            return new List<GameObject> { go, gc, sonidos, otro };
        });
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_second_scene_keeps_the_first_manager_and_one_of_each_kept_root(bool persistenteAntes)
    {
        GameStatics.Reset();
        using var h = new Harness();
        RegistrarEscena("prueba-A", 2, persistenteAntes);
        RegistrarEscena("prueba-B", 3, persistenteAntes);
        try
        {
            h.LoadScene("prueba-A");
            h.Step();
            var primero = h.Find("/GestorPartida")!.GetComponent<GestorPartida>()!;
            Assert.Equal((2, 2), (GestorPartida.escenarioSel, GestorPartida.nivelSel));
            // Lives and world are changed from what the scene set, so that a second start would be
            // noticed: the world would become 3 instead of staying 1.
            primero.ActualizarNumVidas(3);
            GestorPartida.escenarioSel = 1;
            var musica = h.Find("/Sonidos/MusicaGeneral");

            Scenes.Load("prueba-B");
            // Three steps let a late Start of the second manager show itself; the log below must
            // hold just one.
            h.Step(3);

            Assert.Single(GameObject.FindGameObjectsWithTag("GestorPartida"));
            Assert.Same(primero, h.Find("/GestorPartida")!.GetComponent<GestorPartida>());
            Assert.Equal(3, primero.VidasActuales());
            Assert.Equal(1, GestorPartida.escenarioSel);
            Assert.Equal(1, h.Log.Count("[GestorPartida] Start ()"));
            Assert.Single(h.World.Roots, r => r.Name == "Sonidos");
            Assert.Single(h.World.Roots, r => r.Name == "GestorGameCenter");
            Assert.Same(musica, h.Find("/Sonidos/MusicaGeneral"));
            Assert.Same(h.Find("/GestorGameCenter")!.GetComponent<GestorGameCenter>(), GestorGameCenter.instance);
            Assert.Null(h.Find("/Camaraprueba-A"));
            Assert.NotNull(h.Find("/Camaraprueba-B"));
        }
        finally
        {
            SceneManager.Unregister("prueba-A");
            SceneManager.Unregister("prueba-B");
            GameStatics.Reset();
        }
    }

    [Fact]
    public void A_kept_object_that_is_not_a_root_logs_and_is_not_kept()
    {
        using var h = new Harness();
        SceneManager.Register("prueba-vacia", () => new List<GameObject>());
        try
        {
            var padre = new GameObject("Padre");
            var hijo = new GameObject("Hijo");
            // The parent is set before the component is added, because the root check must have
            // logged by the assertion, with no step in between.
            hijo.Transform.SetParent(padre.Transform);
            hijo.AddComponent<ObjetoPersistenteEntreEscenas>();
            Assert.Contains(h.Log.Errors, e => e.StartsWith("*** Error: ObjetoPersistenteEntreEscenas no esta en la raiz de la jerarquia *** => ")
                                                && e.EndsWith(" => transform.name=Hijo => transform.parent.name=Padre"));
            // An empty scene replaces the current one, so whatever still exists afterwards was
            // kept; the child must not be.
            Scenes.Load("prueba-vacia");
            h.Step();
            Assert.True(hijo.IsDestroyed);
        }
        finally { SceneManager.Unregister("prueba-vacia"); }
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    public void Pinyata_only_objects_hide_in_classic_mode(int tipo, bool visible)
    {
        GameStatics.Reset();
        using var h = new Harness();
        // The mode is set before the component is added, since visibility is read without a step.
        GestorPartida.tipoJuegoSel = tipo;
        var go = new GameObject("SoloPinyata");
        go.AddComponent<OcultarSiTipoJuegoSelNoEsPinyata>();
        Assert.Equal(visible, go.ActiveSelf);
        GameStatics.Reset();
    }

    [Fact]
    public void Auto_scene_goes_to_the_next_build_index_after_its_wait()
    {
        using var h = new Harness();
        var contenidoAnterior = AppPaths.ContentRoot;
        var contenido = Directory.CreateTempSubdirectory("tindrel-build-").FullName;
        Directory.CreateDirectory(Path.Combine(contenido, "scenes"));
        File.WriteAllText(Path.Combine(contenido, "scenes", "build.txt"), "prueba-auto-0\nprueba-auto-1\n");
        AppPaths.ContentRoot = contenido;
        // Drops any build list read earlier, so the one in the temporary folder is used; the
        // finally block clears it again after restoring the root.
        SceneManager.ClearCache();
        SceneManager.Register("prueba-auto-0", () =>
        {
            var go = GameObject.CreateDetached("Auto");
            go.AddComponent<IrProximaEscenaAuto>().espera = 2;
            return new List<GameObject> { go };
        });
        SceneManager.Register("prueba-auto-1", () => new List<GameObject>());
        try
        {
            h.LoadScene("prueba-auto-0");
            Assert.Equal(0, Scenes.ActiveSceneIndex);
            // 1.9 s is short of the wait of 2, and the next 0.2 s brings it to 2.1, past it.
            h.StepSeconds(1.9f);
            Assert.Equal("prueba-auto-0", Scenes.ActiveSceneName);
            h.StepSeconds(0.2f);
            Assert.Equal("prueba-auto-1", Scenes.ActiveSceneName);
            Assert.Equal(1, Scenes.ActiveSceneIndex);
        }
        finally
        {
            SceneManager.Unregister("prueba-auto-0");
            SceneManager.Unregister("prueba-auto-1");
            AppPaths.ContentRoot = contenidoAnterior;
            SceneManager.ClearCache();
            Directory.Delete(contenido, true);
        }
    }

    [Theory]
    [InlineData("5-juego", 0f)]
    [InlineData("2-home", 1f)]
    public void A_run_started_in_the_game_scene_is_silent(string escena, float volumen)
    {
        GameStatics.Reset();
        using var h = new Harness();
        SceneManager.Register(escena, () =>
        {
            var go = GameObject.CreateDetached("GestorPartida");
            go.Tag = "GestorPartida";
            // The forced values are set on the instance inside the factory, so they are in place
            // when the manager starts during the load.
            var g = go.AddComponent<GestorPartida>();
            (g.escenarioFORZADO, g.nivelFORZADO, g.tipoJuegoFORZADO) = (2, 5, 1);
            return new List<GameObject> { go };
        });
        try
        {
            AudioListener.Volume = 1;
            h.LoadScene(escena);
            // Only a debug build mutes itself (the developer testing a level); a release build keeps its sound.
            Assert.Equal(BuildInfo.IsDebugBuild ? volumen : 1f, AudioListener.Volume);
            Assert.Equal((2, 5, 1), (GestorPartida.escenarioSel, GestorPartida.nivelSel, GestorPartida.tipoJuegoSel));
            Assert.True(h.Log.Contains("..$$.. se fuerza el inicio de GestorPartida con escenarioSel=2 nivelSel=5"));
            Assert.Equal(60, Tindrel.Engine.Time.TargetFrameRate);
        }
        finally
        {
            SceneManager.Unregister(escena);
            AudioListener.Volume = 1;
            GameStatics.Reset();
        }
    }

    /// <summary>
    /// There are five materials, 0 to 4, so world 5 is the first without one: the renderer then has
    /// no material and an error is logged, with no exception.
    /// </summary>
    [Theory]
    [InlineData(0, "fondo-0")]
    [InlineData(4, "fondo-4")]
    [InlineData(5, null)]
    public void Filter_background_takes_the_material_of_the_world(int mundo, string? esperado)
    {
        GameStatics.Reset();
        using var h = new Harness();
        GestorPartida.escenarioSel = mundo;
        var go = new GameObject("FondoFiltro");
        var r = go.AddComponent<MeshRenderer>();
        var c = go.AddComponent<MaterialFitroFondoSegunEscenario>();
        c.materialEscenarioSel = Enumerable.Range(0, 5).Select(w => new Material(null, "fondo-" + w)).ToArray();
        h.Step();
        Assert.Equal(esperado, r.sharedMaterial?.name);
        Assert.True(h.Log.Contains("ActualizarMaterialSegunEscenarioSel() => GestorPartida.escenarioSel=" + mundo));
        Assert.Equal(esperado == null, h.Log.Errors.Any());
        GameStatics.Reset();
    }

    public class Nombre { public string? nombre; public int edad; }

    [Fact]
    public void Json_items_are_read()
    {
        using var h = new Harness();
        var items = JsonHelper.FromJson<Nombre>("{\"Items\":[{\"nombre\":\"Pep\",\"edad\":3,\"otro\":1},{\"nombre\":\"Rita\"}]}");
        Assert.Equal(new[] { "Pep", "Rita" }, items!.Select(i => i.nombre));
        Assert.Equal(3, items![0].edad);
        // A missing Items list and text that cannot be parsed both give null instead of an
        // exception.
        Assert.Null(JsonHelper.FromJson<Nombre>("{\"Otros\":[]}"));
        Assert.Null(JsonHelper.FromJson<Nombre>("{no es json"));
        Assert.Contains(h.Log.Errors, e => e.StartsWith("*** ERROR *** JsonHelper.FromJson"));
    }
}

public class SpawnerTests
{
    /// <summary>
    /// A level with the filter layers, the filter control and a spawner whose templates are all
    /// filled in. H has a field initializer, so the harness exists before the constructor creates
    /// any object. Passing conNivel as false leaves out /Nivel and its layers, which makes the
    /// spawner's parent lookup fail.
    /// </summary>
    sealed class Nivel : IDisposable
    {
        public readonly Harness H = new();
        public readonly ControlFiltrosColor Filtros;
        public readonly InstanciarPrefabEscenario Spawner;
        public readonly GameObject ContenedorAbajo;

        public Nivel(bool conNivel = true)
        {
            if (conNivel)
            {
                var nivel = new GameObject("Nivel");
                foreach (var capa in new[] { "EscenarioFiltroDerecha", "EscenarioFiltroAbajo", "EscenarioFiltroArriba" })
                {
                    var c = new GameObject(capa);
                    c.Transform.SetParent(nivel.Transform);
                    // The layers stand 1 off the origin, so a spawn at (3, 1, 0) taken as a local
                    // position would end at (4, 1, 0) and fail the position check.
                    c.Transform.LocalPosition = new Vector3(1, 0, 0);
                }
            }
            ContenedorAbajo = new GameObject("ContenedorEfectosFiltroAbajo");
            var menu = new GameObject("Menu");
            var f = new GameObject("FiltrosColor");
            f.Transform.SetParent(menu.Transform);
            Filtros = f.AddComponent<ControlFiltrosColor>();
            Filtros.contenedorEfectosFiltroAbajo = ContenedorAbajo;
            Spawner = new GameObject("ControlCargaNiveles").AddComponent<InstanciarPrefabEscenario>();
            // Each type gets a template named after itself, so a test can tell which one the
            // spawner picked.
            foreach (Tipo t in Enum.GetValues<Tipo>()) Asignar(t, Plantilla(t + "-plantilla", true));
        }

        /// <summary>
        /// Builds a root, Pieza and, with conControl, a holder under Pieza that carries the
        /// vanishing component. For the Abajo filter the holder is later moved to another parent,
        /// while Pieza stays the object it follows.
        /// </summary>
        public static GameObject Plantilla(string nombre, bool conControl)
        {
            var raiz = GameObject.CreateDetached(nombre);
            var hijo = GameObject.CreateDetached("Pieza");
            hijo.Transform.SetParent(raiz.Transform);
            if (conControl)
            {
                var holder = GameObject.CreateDetached("AparecerDesaparecer");
                holder.Transform.SetParent(hijo.Transform);
                holder.AddComponent<ControlAparecerDesaparecer>();
            }
            return raiz;
        }

        public void Asignar(Tipo t, GameObject? plantilla)
        {
            // The field is found by reflection from the enum name with its first letter lowered:
            // Puente_FiltroDerecha gives puente_FiltroDerecha. A type without a public field of
            // that name makes SetValue fail with a null reference, so a new enum value needs its
            // field in the spawner.
            var campo = typeof(InstanciarPrefabEscenario).GetField(char.ToLowerInvariant(t.ToString()[0]) + t.ToString()[1..])!;
            campo.SetValue(Spawner, plantilla);
        }

        public void Dispose() => H.Dispose();
    }

    /// <summary>
    /// The ending of the type's name matches its layer and filter list; types without a filter go
    /// straight under /Nivel and are registered nowhere.
    /// </summary>
    [Theory]
    [InlineData(Tipo.Puente_FiltroDerecha, "/Nivel/EscenarioFiltroDerecha", "Derecha")]
    [InlineData(Tipo.Puente_FiltroAbajo, "/Nivel/EscenarioFiltroAbajo", "Abajo")]
    [InlineData(Tipo.BaldosaSaltarx2_FiltroDerecha, "/Nivel/EscenarioFiltroDerecha", "Derecha")]
    [InlineData(Tipo.BaldosaSaltarx0_9_FiltroAbajo, "/Nivel/EscenarioFiltroAbajo", "Abajo")]
    [InlineData(Tipo.BaldosaCaeAlPisarDesierto, "/Nivel", "")]
    [InlineData(Tipo.BaldosaNoCaeAlPisarDesierto, "/Nivel", "")]
    [InlineData(Tipo.BaldosaNoCaeAlPisarHielo, "/Nivel", "")]
    [InlineData(Tipo.PinchoHorizontal, "/Nivel", "")]
    [InlineData(Tipo.PinchoVerticalCueva, "/Nivel", "")]
    public void Spawned_element_is_named_placed_and_registered(Tipo tipo, string padre, string filtro)
    {
        using var n = new Nivel();
        Assert.Equal(tipo.ToString() + "-plantilla", n.Spawner.PrefabInstanciarSegunTipoPrefabEscenario(tipo)!.Name);
        Assert.Equal(padre, n.Spawner.ParentPrefab(tipo)!.Path);

        n.Spawner.Instanciar(tipo, new Vector3(3, 1, 0));

        var copia = n.H.Find(padre + "/" + tipo);
        Assert.NotNull(copia);
        Assert.Equal(new Vector3(3, 1, 0), copia!.Transform.Position);
        var registrados = new Dictionary<string, int>
        {
            ["Derecha"] = n.Filtros.controlesAparecerDesaparecerFiltroDerecha.Length,
            ["Abajo"] = n.Filtros.controlesAparecerDesaparecerFiltroAbajo.Length,
            ["Arriba"] = n.Filtros.controlesAparecerDesaparecerFiltroArriba.Length,
        };
        // Checks the other lists too: the element must be in its own list once and absent from the
        // rest.
        foreach (var (capa, cuantos) in registrados) Assert.Equal(capa == filtro ? 1 : 0, cuantos);
        if (filtro == "Abajo")
        {
            // An Abajo control leaves the piece for the effects container, so it keeps a reference
            // to Pieza, the object it must follow.
            var c = n.Filtros.controlesAparecerDesaparecerFiltroAbajo[0];
            Assert.Same(n.ContenedorAbajo.Transform, c.Transform.Parent);
            Assert.Equal("/Nivel/EscenarioFiltroAbajo/" + tipo + "/Pieza", c.objetoSeguir!.Path);
        }
        Assert.Empty(n.H.Log.Errors);
    }

    [Fact]
    public void Element_spawned_while_its_filter_is_on_vanishes()
    {
        using var n = new Nivel();
        // The filter is on before the spawn, so no later switch triggers the vanishing; the spawn
        // itself must start it.
        n.Filtros.filtroAbajoOn = true;
        n.Spawner.Instanciar(Tipo.BaldosaSaltarx0_9_FiltroAbajo, new Vector3(3, 1, 0));
        var pieza = n.H.Find("/Nivel/EscenarioFiltroAbajo/BaldosaSaltarx0_9_FiltroAbajo/Pieza")!;
        // The piece goes after a short delay: still active at 0.02 s, gone by 0.07 s.
        n.H.StepSeconds(0.02f);
        Assert.True(pieza.ActiveSelf);
        n.H.StepSeconds(0.05f);
        Assert.False(pieza.ActiveSelf);
    }

    /// <summary>
    /// Only a template without the vanishing component leaves a copy in the level, as that lack is
    /// reported with the copy already made. In the other cases nothing is created, and in none is
    /// anything registered.
    /// </summary>
    [Theory]
    [InlineData("missing template", "falta la plantilla", false)]
    [InlineData("no vanishing component", "no tiene ControlAparecerDesaparecer", true)]
    [InlineData("no level", "no existe '/Nivel/EscenarioFiltroDerecha'", false)]
    [InlineData("value outside the list", "tipo no contemplado 42", false)]
    public void Spawn_failures_are_logged_and_register_nothing(string caso, string error, bool creado)
    {
        using var n = new Nivel(conNivel: caso != "no level");
        var tipo = Tipo.Puente_FiltroDerecha;
        if (caso == "missing template") n.Asignar(tipo, null);
        if (caso == "no vanishing component") n.Asignar(tipo, Nivel.Plantilla("sin", false));
        if (caso == "value outside the list") tipo = (Tipo)42;

        n.Spawner.Instanciar(tipo, Vector3.Zero);

        Assert.Contains(n.H.Log.Errors, e => e.StartsWith("*** ERROR *** InstanciarPrefabEscenario: ") && e.Contains(error));
        Assert.Equal(creado, n.H.Find("/Nivel/EscenarioFiltroDerecha/Puente_FiltroDerecha") != null);
        Assert.Empty(n.Filtros.controlesAparecerDesaparecerFiltroDerecha);
        Assert.Null(n.Spawner.PrefabInstanciarSegunTipoPrefabEscenario((Tipo)42));
    }
}

public class GestorGameCenterTests
{
    [Fact]
    public void Classic_recount_counts_stars_diamonds_and_world_time()
    {
        GameStatics.Reset();
        var listas = Enumerable.Range(0, 5).Select(w => new GestorPartida.PuntuacionesEscenario { escenario = w }).ToList();
        // silver met exactly: silver + bronze; honour 4 not met
        listas[1].puntuacionesNiveles.Add(new(2, 0, 7f, 2, 4, 7, 9, -1, 2, 2, -1, 2));
        listas[1].puntuacionesNiveles.Add(new(1, 0, 3.25f, 1, 4, 7, 9, 1, 1, 1, 1, -1));
        // A row with time -1 adds no stars, diamonds or time to the totals.
        listas[1].puntuacionesNiveles.Add(new(1, 1, -1, -1, -1, -1, -1, -1, -1, -1, -1, -1));
        var r = GestorGameCenter.ContarClasico(1, listas);
        // Stars are 2 + 3 = 5. The maximum counts 21+18+21+18 = 78 levels at three stars each,
        // 234; world 1 alone has 18 levels and so 54.
        Assert.Equal((5, 234, 1, 78), (r.numEstrellasTotal, r.numMaxEstrellas, r.numDiamantesTotal, r.numMaxDiamantes));
        Assert.Equal((5, 54, 1, 18), (r.estrellasEscenario, r.maxEstrellasEscenario, r.diamantesEscenario, r.nivelesEscenario));
        // Time adds up in whole tenths per level: 7 gives 70 and 3.25 gives 32, not 32.5.
        Assert.Equal(70 + 32, r.tiempoAcumuladoEscenarioNivel);
        Assert.False(r.completadoEscenarioNivel);
    }
}
