using Tindrel.Engine;

namespace Tindrel.Game;

// Stand-in until the games-service screens land: there is no games service here, so nothing opens.
public partial class GestorGameCenter
{
    public void VerLogros() => Log.Info("GestorGameCenter VerLogros (): no hay servicio de juegos");
    public void VerLeaderboard() => Log.Info("GestorGameCenter VerLeaderboard (): no hay servicio de juegos");
}
