/// <summary>A byte queue for building and taking apart values made of several fields.</summary>
public sealed class PowerPrefSerializer
{
    private readonly Queue<byte> queue;

    public PowerPrefSerializer(byte[] bytes)
    {
        queue = new Queue<byte>(bytes);
    }

    public byte[] Bytes => queue.ToArray();

    /// <summary>The next bytes, fewer than asked for when the queue runs dry.</summary>
    public byte[] Take(int amount)
    {
        int count = Math.Min(amount, queue.Count);
        byte[] taken = new byte[count];
        for (int i = 0; i < count; i++)
        {
            taken[i] = queue.Dequeue();
        }
        return taken;
    }

    public void Add(byte[] bytes)
    {
        foreach (byte b in bytes)
        {
            queue.Enqueue(b);
        }
    }
}
