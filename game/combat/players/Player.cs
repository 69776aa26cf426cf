/// <summary>A participant of the run: the user it plays as.</summary>
public class Player
{
    public Player(User user) => User = user;

    public User User { get; }
}
