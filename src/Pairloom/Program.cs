Console.WriteLine("pairloom");
