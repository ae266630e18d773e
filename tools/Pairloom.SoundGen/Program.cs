Console.WriteLine("soundgen");
