using System.Globalization;
using Tindrel.Engine;

namespace Tindrel.Game;

/// <summary>
/// The free-lives clock: one free life for every <see cref="segundosGenetarPetardo"/> seconds of wall-clock time
/// since a stored start, up to <see cref="maxPetardosAcumulados"/>. Frozen while the interstitial deal runs. Lives
/// only in the preference store; the lives panels ask it and add what it gives to the player's count.
/// </summary>
public static class ControlPetardosGratis
{
    public static bool controlPetardosGratisIniciado;
    public static int segundosGenetarPetardo = 300;
    public static int maxPetardosAcumulados = 20;
    public static int petardosAcumulados;
    /// <summary>0 up to below 1; -1 at the cap (no progress shown).</summary>
    public static float progresoProximoPetardo;
    /// <summary>Start of the clock, in UTC.</summary>
    public static DateTime horaInicioPetardosGratis;
    public static bool petardosGratisBloqueados;

    public const string PrefHoraInicio = "hURPG";
    public const string PrefBloqueados = "ControlPetardosGratis_petardosGratisBloqueados";
    public const string PrefAcumulados = "ControlPetardosGratis_petardosAcumulados";
    public const string PrefProgreso = "ControlPetardosGratis_progresoProximoPetardo";

    public static void IniciarControlPetardosGratis()
    {
        petardosGratisBloqueados = Prefs.GetInt(PrefBloqueados, 0) == 1;
        if (petardosGratisBloqueados)
        {
            Prefs.SetString(PrefHoraInicio, "");
            petardosAcumulados = Prefs.GetInt(PrefAcumulados, 0);
            progresoProximoPetardo = Prefs.GetFloat(PrefProgreso, 0);
        }
        else
        {
            string texto = Prefs.GetString(PrefHoraInicio, "");
            if (texto.Length == 0) ResetPetardosGratis();
            else if (LeerHora(texto, out var hora)) horaInicioPetardosGratis = hora;
            else
            {
                Log.Error("..$$.. Ha surgido un error al evaluar horaUltimoResetPetardosGratis (se resetea)");
                ResetPetardosGratis();
            }
        }
        controlPetardosGratisIniciado = true;
    }

    public static void ResetPetardosGratis()
    {
        petardosAcumulados = 0;
        progresoProximoPetardo = 0;
        horaInicioPetardosGratis = WallClock.UtcNow;
        Prefs.SetString(PrefHoraInicio, petardosGratisBloqueados ? "" : EscribirHora(horaInicioPetardosGratis));
    }

    public static void ActualizarEstado()
    {
        if (!controlPetardosGratisIniciado) IniciarControlPetardosGratis();
        if (ControlIntersitialAds.NumPetardosIntersitialAdsActivo() <= 0)
        {
            if (petardosGratisBloqueados)
            {
                // The cap marker counts as no progress, so a clock frozen at the cap resumes at the cap.
                double q = progresoProximoPetardo < 0 ? 0 : progresoProximoPetardo;
                double segundos = (Math.Max(0, petardosAcumulados) + q) * segundosGenetarPetardo;
                // Rounded up to whole ticks: the rebuilt start must never give one life less than was frozen.
                long ticks = (long)Math.Ceiling(segundos * TimeSpan.TicksPerSecond);
                horaInicioPetardosGratis = WallClock.UtcNow - TimeSpan.FromTicks(ticks);
                Prefs.SetString(PrefHoraInicio, EscribirHora(horaInicioPetardosGratis));
                petardosGratisBloqueados = false;
                Prefs.SetInt(PrefBloqueados, 0);
            }
            Calcular_PetardosAcumulados_ProgresoProximoPetardo();
        }
        else if (!petardosGratisBloqueados)
        {
            Calcular_PetardosAcumulados_ProgresoProximoPetardo();
            Prefs.SetInt(PrefBloqueados, 1);
            Prefs.SetInt(PrefAcumulados, petardosAcumulados);
            Prefs.SetFloat(PrefProgreso, progresoProximoPetardo);
            Prefs.SetString(PrefHoraInicio, "");
            petardosGratisBloqueados = true;
        }
    }

    public static void Calcular_PetardosAcumulados_ProgresoProximoPetardo()
    {
        double e = (WallClock.UtcNow - horaInicioPetardosGratis).TotalSeconds;
        if (e < 0)
        {
            // The device clock went back before the start: nothing has accrued, and the clock starts again from
            // now so the player is not kept waiting for the time the clock was moved back.
            Log.Warning("*** AVISO *** ControlPetardosGratis: la hora de inicio es posterior a la actual; se reinicia el contador");
            ResetPetardosGratis();
            return;
        }
        int periodo = Math.Max(1, segundosGenetarPetardo);
        if (e < (double)periodo * maxPetardosAcumulados)
        {
            petardosAcumulados = (int)Math.Floor(e / periodo);
            progresoProximoPetardo = (float)(e % periodo / periodo);
        }
        else
        {
            petardosAcumulados = maxPetardosAcumulados;
            progresoProximoPetardo = -1;
        }
    }

    public static int NumPetardosAcumulados() => petardosAcumulados;

    /// <summary>Whole seconds until the next free life, from the last computed progress; -1 when all are ready.</summary>
    public static int SegundosHastaProximoPetardo()
    {
        if (progresoProximoPetardo < 0) return -1;
        int periodo = Math.Max(1, segundosGenetarPetardo);
        return Math.Clamp((int)Math.Ceiling((1.0 - progresoProximoPetardo) * periodo - 1e-3), 0, periodo);
    }
    public static float ProgresoProximoPetardo() => progresoProximoPetardo;

    public static int RecogerPetardosGratis()
    {
        ActualizarEstado();
        // While the deal runs the clock is frozen and its count is kept for the thaw: collecting it now would
        // hand the same lives out twice.
        if (petardosGratisBloqueados) return 0;
        int n = petardosAcumulados;
        if (n > 0) ResetPetardosGratis();
        return Math.Max(0, n);
    }

    public static bool PermitirPanelPopupNuevosPetardos() => Prefs.GetString(PrefHoraInicio, "").Length > 0;

    // ----- the stored start time -----

    /// <summary>UTC, ISO-8601 round-trip form: the same text on every device and in every language.</summary>
    public static string EscribirHora(DateTime utc) =>
        DateTime.SpecifyKind(utc, DateTimeKind.Utc).ToString("o", CultureInfo.InvariantCulture);

    /// <summary>Reads the stored start: the UTC form, or the older local date-time text of earlier versions.</summary>
    public static bool LeerHora(string texto, out DateTime utc)
    {
        utc = default;
        if (string.IsNullOrWhiteSpace(texto)) return false;
        if (DateTime.TryParseExact(texto, "o", CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind, out var iso))
        {
            utc = iso.Kind == DateTimeKind.Local ? iso.ToUniversalTime() : DateTime.SpecifyKind(iso, DateTimeKind.Utc);
            return true;
        }
        foreach (var cultura in new[] { CultureInfo.CurrentCulture, CultureInfo.InvariantCulture })
        {
            if (DateTime.TryParse(texto, cultura, DateTimeStyles.AssumeLocal, out var local))
            {
                utc = LocalAUtc(local);
                return true;
            }
        }
        return false;
    }

    // The older form was written from the local clock; the wall clock's own offset turns it back to UTC.
    static DateTime LocalAUtc(DateTime local)
    {
        var offset = WallClock.Now - WallClock.UtcNow;
        return DateTime.SpecifyKind(DateTime.SpecifyKind(local, DateTimeKind.Unspecified) - offset, DateTimeKind.Utc);
    }
}
