/*
 * Stands in for the games service in tests. Calls that act are written to Llamadas in order, with
 * their arguments as text, and callbacks run before the method returns, so a test needs no
 * waiting. SignIns, Puntuaciones and Progresos filter that log by its text, so the words written
 * must stay in step with the filters.
 */
using Tindrel.Game;

namespace Tindrel.Tests.Services;

/// <summary>A games service that records every call; sign-in, reports and the loaded list answer as set.</summary>
public sealed class ServicioJuegosFalso : IGamesService
{
    public bool Disponible = true, Dentro, AceptaSignIn = true, AceptaInformes = true;
    public List<LogroComunicado> Logros = new();
    public readonly List<string> Llamadas = new();
    public int SignIns => Llamadas.Count(l => l == "auth");
    public IEnumerable<string> Puntuaciones => Llamadas.Where(l => l.StartsWith("score "));
    public IEnumerable<string> Progresos => Llamadas.Where(l => l.StartsWith("progress "));

    public bool IsAvailable() => Disponible;
    public bool IsAuthenticated => Dentro;
    public void SetDebugLog(bool on) => Llamadas.Add("debug " + on);
    public void Activate() => Llamadas.Add("activate");

    public void Authenticate(Action<bool> done)
    {
        Llamadas.Add("auth");
        // Set before the callback, so code inside it already sees the new IsAuthenticated; a
        // refused sign-in also clears an earlier one.
        Dentro = AceptaSignIn;
        done(AceptaSignIn);
    }

    public void ReportScore(long score, string leaderboardId, Action<bool> done)
    {
        Llamadas.Add("score " + leaderboardId + " " + score);
        done(AceptaInformes);
    }

    public void ReportProgress(string achievementId, double percent, Action<bool> done)
    {
        Llamadas.Add("progress " + achievementId + " " + percent);
        if (AceptaInformes)
        {
            // The old entry goes first, so an id appears once and its latest percent wins, even if
            // lower.
            Logros.RemoveAll(l => l.id == achievementId);
            Logros.Add(new LogroComunicado(achievementId, percent));
        }
        done(AceptaInformes);
    }

    public void LoadAchievements(Action<IReadOnlyList<LogroComunicado>> done)
    {
        Llamadas.Add("load");
        done(Logros.ToList());
    }

    public void ShowAchievementsUI() => Llamadas.Add("show achievements");
    public void ShowLeaderboardUI() => Llamadas.Add("show leaderboards");
}
